namespace TweeningExtension;

/// <summary>Damped oscillation at both ends.</summary>
public class Elastic_Interpolation : Interpolation
{
    protected readonly float value;
    protected readonly float power;
    protected readonly float scale;

    /// <summary>Angular factor: the bounce count times pi, negated for odd counts so every count ends on the same side.</summary>
    protected readonly float bounces;

    public Elastic_Interpolation(float value, float power, int bounces, float scale)
    {
        this.value = value;
        this.power = power;
        this.scale = scale;
        this.bounces = bounces * MathF.PI * ((bounces & 1) == 0 ? 1f : -1f);
    }

    public override float Apply(float a)
    {
        if (a <= 0.5f)
        {
            a *= 2f;
            return MathF.Pow(value, power * (a - 1f)) * MathF.Sin(a * bounces) * scale * 0.5f;
        }
        a = 2f * (1f - a);
        return 1f - MathF.Pow(value, power * (a - 1f)) * MathF.Sin(a * bounces) * scale * 0.5f;
    }
}
