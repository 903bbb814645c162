using System.Collections;
using Buzzline.Engine;

namespace Buzzline.Game;

/// <summary>
/// Base of the lasting managers: the first instance of T registers and survives scene loads, later ones remove
/// their node. One registry slot per type argument.
/// </summary>
public abstract class SingletonPersistance<T> : Component, ISingletonPresistance where T : SingletonPersistance<T>
{
    static T? _instance;

    /// <summary>True when this instance registered itself on creation; false for a duplicate.</summary>
    protected bool _isInit;

    /// <summary>The registered manager; null until one has been created. Nothing searches or creates here.</summary>
    public static T Instance => _instance!;

    public virtual SceneNode OwnSceneNode => Node;

    protected override void OnCreate()
    {
        _isInit = false;
        if (_instance is null || _instance.IsDestroyed)
        {
            _instance = (T)this;
            _isInit = true;
            Node.MarkSurviveSceneLoads();
            return;
        }
        Destroy(Node);
    }

    public abstract IEnumerator DoActionOnCreate(Action? onCompleted = null);
}
