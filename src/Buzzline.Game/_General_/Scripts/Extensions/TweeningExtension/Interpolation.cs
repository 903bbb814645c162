namespace TweeningExtension;

/// <summary>Maps a tween's progress (0..1) to an eased progress; immutable, so one instance serves any number of tweens.</summary>
public abstract class Interpolation
{
    public static readonly Interpolation defaultInterpolation;
    public static readonly Interpolation linear;
    public static readonly Interpolation smooth;
    public static readonly Interpolation smoother;
    public static readonly Interpolation fade;
    public static readonly Interpolation circle;
    public static readonly Interpolation circleIn;
    public static readonly Interpolation circleOut;
    public static readonly Interpolation elastic;
    public static readonly Interpolation elasticIn;
    public static readonly Interpolation elasticOut;
    public static readonly Interpolation swing;
    public static readonly Interpolation swingIn;
    public static readonly Interpolation swingOut;
    public static readonly Interpolation bounce;
    public static readonly Interpolation bounceIn;
    public static readonly Interpolation bounceOut;

    // An explicit static constructor so the instances are made on first use, and the default can name smooth.
    static Interpolation()
    {
        linear = new Linear_Interpolation();
        smooth = new Smooth_Interpolation();
        defaultInterpolation = smooth;
        smoother = new Smoother_Interpolation();
        fade = new Fade_Interpolation();
        circle = new Circle_Interpolation();
        circleIn = new CircleIn_Interpolation();
        circleOut = new CircleOut_Interpolation();
        elastic = new Elastic_Interpolation(2f, 10f, 7, 1f);
        elasticIn = new ElasticIn_Interpolation(2f, 10f, 6, 1f);
        elasticOut = new ElasticOut_Interpolation(2f, 10f, 7, 1f);
        swing = new Swing_Interpolation(1.5f);
        swingIn = new SwingIn_Interpolation(2f);
        swingOut = new SwingOut_Interpolation(2f);
        bounce = new Bounce(4);
        bounceIn = new BounceIn(4);
        bounceOut = new BounceOut(4);
    }

    protected Interpolation()
    {
    }

    /// <summary>Eased progress for progress <paramref name="a"/>; the input is not clamped.</summary>
    public abstract float Apply(float a);
}
