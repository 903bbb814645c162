/*
 * Carries flight tuning that Configuration copies into an icon's own fields; the defaults equal
 * those fields' defaults, so passing a default instance restores them.
 */
namespace Buzzline.Game;

public partial class IconCollect
{
    /// <summary>The four tuning values of a flight.</summary>
    [Serializable]
    public class IconCollectConfiguration(float jumpPower = 100f, float randomLenght = 200f, float jumpDuration = 0.5f, float moveDuration = 1f)
    {
        public float jumpPower = jumpPower;
        public float randomLenght = randomLenght;
        public float jumpDuration = jumpDuration;
        public float moveDuration = moveDuration;
    }
}
