using Buzzline.Engine;

namespace Buzzline.Game;

/// <summary>Marks the mini stars' group in the overlay; it has no behaviour.</summary>
public class UIMiniStarManager : Component
{
}
