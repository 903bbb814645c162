namespace Buzzline.Engine;

/// <summary>Opens web pages in the user's browser; anything but an http or https address is refused.</summary>
public static class WebLinks
{
    internal static Action<Uri> Opener { get; set; } = _ => { };

    /// <summary>True when the address was handed to the browser.</summary>
    public static bool Open(string? address)
    {
        if (!Uri.TryCreate(address, UriKind.Absolute, out var uri) || (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps))
        {
            DebugLog.Warning($"refused to open '{address}': only http and https addresses are opened");
            return false;
        }
        Opener(uri);
        return true;
    }
}
