using Buzzline.Engine;

namespace Buzzline.Game;

/// <summary>Stand-in for the pooled effect player: the handle that bees and dogs keep to stop their sound.</summary>
public class AudioPlayer : Component
{
    public void StopSound() { }
}
