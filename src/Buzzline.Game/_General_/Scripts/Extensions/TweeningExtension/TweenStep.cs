namespace TweeningExtension;

/// <summary>Writes the moving components of <paramref name="value"/> for progress <paramref name="t"/>.</summary>
internal delegate void TweenStep<TValue, TTarget>(ref TValue value, TValue start, TTarget target, float t, Interpolation curve);
