namespace TweeningExtension;

public class ElasticIn_Interpolation : Elastic_Interpolation
{
    public ElasticIn_Interpolation(float value, float power, int bounces, float scale)
        : base(value, power, bounces, scale)
    {
    }

    public override float Apply(float a)
    {
        // The oscillation does not reach 1 on its own; snap there for the last hundredth.
        if (a >= 0.99f)
        {
            return 1f;
        }
        return MathF.Pow(value, power * (a - 1f)) * MathF.Sin(a * bounces) * scale;
    }
}
