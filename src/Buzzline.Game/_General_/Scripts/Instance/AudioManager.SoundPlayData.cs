using Buzzline.Engine;

namespace Buzzline.Game;

public partial class AudioManager
{
    /// <summary>One row of the sound registry.</summary>
    [Serializable]
    public class SoundPlayData
    {
        public SfxEnum name;

        /// <summary>Empty: the id plays nothing.</summary>
        public AudioClip? clip;

        /// <summary>Gain of this clip, times the effect volume.</summary>
        public float volume = 1f;
    }
}
