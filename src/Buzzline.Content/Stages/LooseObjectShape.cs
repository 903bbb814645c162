namespace Buzzline.Content;

/// <summary>The pictures a loose object can have; a ball is round, the others are boxes.</summary>
public enum LooseObjectShape { Crate, Ball, Plank }
