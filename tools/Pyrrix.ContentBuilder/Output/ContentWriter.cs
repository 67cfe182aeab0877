/*
 * Turns a plan into a list of products, each a path with a function that makes its bytes, and
 * brings the folder in line with that list. Pictures are drawn and both checks for twins made
 * before the folder is touched, so a mistake found there leaves the old content in place. Bundles,
 * copies and sounds are made only while writing.
 */
using Pyrrix.ContentBuilder.Drawing;
using Pyrrix.ContentBuilder.Planning;
using Pyrrix.ContentBuilder.Sounds;

namespace Pyrrix.ContentBuilder.Output;

/// <summary>Makes the Content folder hold what a plan asks for, and nothing else.</summary>
public sealed class ContentWriter(string folder, Studio studio)
{
    public void Write(ContentPlan plan)
    {
        // These paths have no extension yet, so a PNG and a JPEG of the same name are refused too,
        // also inside a bundle.
        RefuseTwins(plan.Pictures.Select(picture => picture.Path));
        var drawn = studio.DrawAll(plan.Pictures);
        List<Product> products = [.. LooseFiles(plan, drawn), .. Bundles(plan, drawn), .. Sounds()];
        RefuseTwins(products.Select(product => product.Path));

        // Stale files go first: where letter case is ignored, one of them may be a product under its old spelling.
        Directory.CreateDirectory(folder);
        // The folder must be a full path, since GetFullPath accepts no other base. The results
        // then have the same form as the paths that GetFiles lists.
        var wanted = products.Select(product => Path.GetFullPath(product.Path, folder));
        foreach (var stale in Directory.GetFiles(folder, "*", SearchOption.AllDirectories).Except(wanted))
        {
            File.Delete(stale);
        }

        products.AsParallel().ForAll(product => Files.Replace(Path.GetFullPath(product.Path, folder), product.Make()));
        studio.ForgetUnused();
    }

    private static IEnumerable<Product> LooseFiles(ContentPlan plan, Dictionary<PlannedPicture, DrawnPicture> drawn) =>
    [
        .. plan.Pictures.Where(picture => !picture.Destination.IsBundle)
            .Select(picture => new Product(picture.Path + picture.Extension, () => drawn[picture].Bytes)),
        .. plan.Copies.Where(copy => !copy.Destination.IsBundle)
            .Select(copy => new Product($"{copy.Destination.Path}/{copy.Name}", () => File.ReadAllBytes(copy.Source))),
    ];

    private static IEnumerable<Product> Bundles(ContentPlan plan, Dictionary<PlannedPicture, DrawnPicture> drawn)
    {
        // Destinations compare by value, so recipes that name the same bundle fill one archive. A
        // lookup gives an empty group for an unknown key, which covers bundles with only sprites
        // or only fonts.
        var sprites = plan.Pictures.ToLookup(picture => picture.Destination, picture => (picture, drawn[picture]));
        var fonts = plan.Copies.ToLookup(copy => copy.Destination);
        return sprites.Select(group => group.Key).Union(fonts.Select(group => group.Key))
            .Where(destination => destination.IsBundle)
            .Select(bundle => new Product(bundle.Path,
                () => BundlePacker.Pack(Path.GetFileName(bundle.Path), [.. sprites[bundle]], [.. fonts[bundle]])));
    }

    private static IEnumerable<Product> Sounds() =>
        SoundBank.All.Select(sound => new Product($"Resources/{sound.Path}.wav", () => WaveFile.Encode(sound.Synthesise())));

    private static void RefuseTwins(IEnumerable<string> paths)
    {
        // Paths that differ only in case count as twins, as they would be one file on some
        // systems. Without twins the default pair has a null key, and the pattern fails.
        if (paths.CountBy(path => path, StringComparer.OrdinalIgnoreCase).FirstOrDefault(path => path.Value > 1).Key is { } twin)
        {
            throw new ContentException($"{twin} is made twice");
        }
    }

    private sealed record Product(string Path, Func<byte[]> Make);
}
