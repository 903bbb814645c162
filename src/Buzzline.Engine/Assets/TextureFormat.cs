/*
 * Names the pixel layouts a Texture can hold, three or four bytes each.
 */
namespace Buzzline.Engine;

public enum TextureFormat { RGB24, RGBA32 }
