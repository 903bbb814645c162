using Buzzline.Engine;
using Buzzline.Game;

namespace Buzzline.Content;

/// <summary>The template of a manager that needs nothing set: one node carrying the manager.</summary>
public static class ManagerTemplate
{
    public static SceneNode Of<T>() where T : Component, ISingletonPresistance, new()
    {
        var node = Template.Create(typeof(T).Name);
        node.AddComponent<T>();
        return node;
    }
}
