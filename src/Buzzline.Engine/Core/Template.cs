namespace Buzzline.Engine;

/// <summary>Templates are node trees built once by the content, outside every scene; only their copies run.</summary>
public static class Template
{
    public static SceneNode Create(string name) => SceneNode.CreateDetached(name, isTemplate: true);
}
