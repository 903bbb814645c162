/*
 * Holds the tutorial texts and pictures in one set, which GetLanguage hands out for whatever
 * language is asked. Texts start empty and pictures null, so the set shows nothing until it is
 * filled from outside this class.
 */
using Buzzline.Engine;

namespace Buzzline.Game;

/// <summary>In-game texts. Only English exists, so every language gets the English set.</summary>
public class SOLocalization
{
    /// <summary>Stored as its integer in the game record.</summary>
    public enum SupportLanguage
    {
        /// <summary>
        /// The numbers are what the record stores, so they must stay fixed: a saved 3 means
        /// Portuguese only while that value is kept, and a new language needs an unused number.
        /// </summary>
        Undefined = 0,
        English = 1,
        Vietnamese = 2,
        Portuguese = 3,
        French = 4,
        Hindi = 5,
    }

    public InGameLanguage english = new();
    public List<LanguageName> languageNames = new();

    /// <summary>
    /// Returns the shared instance, not a copy, so a caller that changes it changes the texts for
    /// all; Undefined gets the same set.
    /// </summary>
    public InGameLanguage GetLanguage(SupportLanguage systemLanguage) => english;

    [Serializable]
    public class LanguageName
    {
        /// <summary>
        /// Starts as Undefined, the enum's zero value, until it is set.
        /// </summary>
        public SupportLanguage languageEnum;
        public string languageName = "";
    }

    /// <summary>Tutorial texts with their pictures.</summary>
    [Serializable]
    public class InGameLanguage
    {
        public string matchTutorial = "";
        /// <summary>
        /// Null until assigned, so a text can exist without its picture.
        /// </summary>
        public Sprite? matchTutorialSprite;
        public string hammerPowerUpTutorial = "";
        public Sprite? hammerPowerUpSprite;
        public string fireworkPowerUpTutorial = "";
        public Sprite? fireworkPowerUpSprite;
        public string dynamitePowerUpTutorial = "";
        public Sprite? dynamitePowerUpSprite;
        public string magicWaterPowerUpTutorial = "";
        public Sprite? magicWaterPowerUpSprite;
        public string ballDropTutorial = "";
        public Sprite? ballDropSprite;
        public string stoneDestroyTutorial = "";
        public Sprite? stoneDestroySprite;
        public string flowerDestroyTutorial = "";
        public Sprite? flowerDestroySprite;
        public string iceBreakTutorial = "";
        public Sprite? iceBreakSprite;
        public string chainBreakTutorial = "";
        public Sprite? chainBreakSprite;
    }
}
