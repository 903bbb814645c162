using System.Collections;
using Buzzline.Engine;

namespace Buzzline.Game;

/// <summary>A manager the boot starts: its start-up routine and the node that carries it.</summary>
public interface ISingletonPresistance
{
    /// <summary>The manager's start-up routine; it calls <paramref name="onCompleted"/>, when given, as its last step.</summary>
    IEnumerator DoActionOnCreate(Action? onCompleted = null);

    SceneNode OwnSceneNode { get; }
}
