namespace Buzzline.Content;

/// <summary>The settings file: page addresses, the package identifier and the save-file key.</summary>
public sealed record ContentSettings
{
    public const string RelativePath = "Settings/settings.json";

    /// <summary>The privacy page on the game's web site.</summary>
    public required string PrivacyPageAddress { get; init; }

    /// <summary>The app's store page up to its "?id=", which the package identifier completes.</summary>
    public required string StorePageAddress { get; init; }

    public required string PackageId { get; init; }

    /// <summary>The key every save file is scrambled with; files written with another key cannot be read.</summary>
    public required string SaveFileKey { get; init; }

    /// <summary>Reads the settings file; a malformed one fails with its path and what was wrong.</summary>
    public static ContentSettings Load(string contentFolder) => ContentJson.Read<ContentSettings>(Path.Combine(contentFolder, RelativePath));
}
