/*
 * Leaves 0 at once, then swings around 1 ever more weakly.
 */
namespace TweeningExtension;

public class ElasticOut_Interpolation : Elastic_Interpolation
{
    public ElasticOut_Interpolation(float value, float power, int bounces, float scale)
        : base(value, power, bounces, scale)
    {
    }

    public override float Apply(float a)
    {
        // The oscillation does not start at 0 on its own.
        if (a == 0f)
        {
            return 0f;
        }
        // Reversed progress reaches 0 at the end, where the sine vanishes and the result is 1.
        a = 1f - a;
        return 1f - MathF.Pow(value, power * (a - 1f)) * MathF.Sin(a * bounces) * scale;
    }
}
