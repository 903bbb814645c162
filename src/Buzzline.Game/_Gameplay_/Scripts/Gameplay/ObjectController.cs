using Buzzline.Engine;

namespace Buzzline.Game;

/// <summary>A stage component without behaviour of its own.</summary>
public class ObjectController : Component
{
}
