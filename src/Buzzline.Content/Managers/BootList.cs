using Buzzline.Engine;
using Buzzline.Game;

namespace Buzzline.Content;

/// <summary>
/// The managers the boot creates, in start-up order. Storage comes first: later start-ups read saved data. Every
/// manager that code reaches through its Instance is here.
/// </summary>
public static class BootList
{
    public static List<SceneNode> Build(ContentSettings settings, SOListChapter catalogue, ContentAssets assets, GameplayTemplates templates) =>
    [
        ManagerTemplate.Of<StorageHelper>(),
        GameManagerTemplate.Build(),
        PopupManagerTemplate.Build(assets, PopupRegistry.Build(assets)),
        AudioManagerTemplate.Build(assets),
        GameInformationTemplate.Build(catalogue, templates),
        ManagerTemplate.Of<SdkAdsHelper>(),
        ManagerTemplate.Of<DateTimeHelper>(),
        ConnectManagerTemplate.Build(settings),
    ];
}
