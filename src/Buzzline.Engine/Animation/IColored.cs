namespace Buzzline.Engine;

/// <summary>A component drawn in a colour whose alpha a clip can key.</summary>
public interface IColored
{
    Color Color { get; set; }
}
