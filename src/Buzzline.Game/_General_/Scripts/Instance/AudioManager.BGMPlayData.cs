using Buzzline.Engine;

namespace Buzzline.Game;

public partial class AudioManager
{
    /// <summary>One row of the music registry.</summary>
    [Serializable]
    public class BGMPlayData
    {
        public BGMEnum name;
        public AudioClip? clip;

        /// <summary>This row's music was started last and not stopped since.</summary>
        public bool isPlaying;
    }
}
