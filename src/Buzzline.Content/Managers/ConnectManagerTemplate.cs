using Buzzline.Engine;
using Buzzline.Game;

namespace Buzzline.Content;

/// <summary>The links manager with the page addresses of the settings file.</summary>
public static class ConnectManagerTemplate
{
    public static SceneNode Build(ContentSettings settings)
    {
        var root = Template.Create(nameof(ConnectManager));
        var manager = root.AddComponent<ConnectManager>();
        manager.privacyPageAddress = settings.PrivacyPageAddress;
        manager.storePageAddress = settings.StorePageAddress;
        return root;
    }
}
