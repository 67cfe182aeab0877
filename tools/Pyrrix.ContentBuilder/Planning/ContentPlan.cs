using Pyrrix.ContentBuilder.Drawing;

namespace Pyrrix.ContentBuilder.Planning;

/// <summary>Everything that the sources ask for. Paths start at the Content folder and use forward slashes.</summary>
public sealed class ContentPlan
{
    public List<PlannedPicture> Pictures { get; } = [];

    public List<PlannedCopy> Copies { get; } = [];
}

/// <summary>A folder of the Content folder, or a bundle in it.</summary>
public sealed record Destination(string Path, bool IsBundle);

public sealed record PlannedPicture(Destination Destination, string Name, string Source, Values Values, float Scale, bool IsJpeg)
{
    public string Path => $"{Destination.Path}/{Name}";

    public string Extension => IsJpeg ? ".jpg" : ".png";
}

/// <summary>A file that is taken as it is; in a bundle, a font.</summary>
public sealed record PlannedCopy(Destination Destination, string Name, string Source);
