using Buzzline.Engine;
using Buzzline.Game;

namespace Buzzline.Content;

/// <summary>The game information with the stage-object templates, the chapter catalogue and the framework's configuration assets.</summary>
public static class GameInformationTemplate
{
    public static SceneNode Build(SOListChapter catalogue, GameplayTemplates templates)
    {
        var root = Template.Create(nameof(GameInformation));
        var information = root.AddComponent<GameInformation>();
        templates.FillIn(information);
        information.listChapters = catalogue;
        information.localization = new SOLocalization();
        information.currency = new SOCurrency();
        information.listAnimationCurve = new SOAnimationCurve();
        return root;
    }
}
