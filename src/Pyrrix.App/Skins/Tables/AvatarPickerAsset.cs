/*
 * Finds avatar pictures by set and position, or draws one at random. Both records leave the bounds
 * check to At, with messages that tell a negative index from one that is too large.
 */
namespace Pyrrix.App.Skins.Tables;

/// <summary>The pictures of players and bots, in sets.</summary>
public sealed record AvatarPickerAsset(IReadOnlyList<AvatarSetAsset> avatarSets)
{
    public Sprite GetAvatarSprite(int setIndex, int avatarIndex) => avatarSets.At(
        setIndex,
        "AvatarPickerAsset.GetAvatarSprite called with negative setIndex!",
        "AvatarPickerAsset.GetAvatarSprite called with setIndex out of avatarSets bounds!").GetAvatarSprite(avatarIndex);

    /// <summary>Devices that seed <see cref="Rng"/> alike draw alike. When every avatar is excluded, any one may come.</summary>
    public Sprite GetRandomAvatarSprite(IEnumerable<Sprite?>? excludedSprites = null)
    {
        // Draws a set first and then a picture in it, so a picture's chance depends on the size of
        // its set, unlike the single draw from the joined list below.
        if (excludedSprites is null) return Draw(Draw(avatarSets).avatarSprites);
        var all = GetAllSprites();
        // Except also drops duplicates: a picture that is in two sets counts once here but twice
        // in all.
        var free = all.Except(excludedSprites.OfType<Sprite>()).ToList();
        return Draw(free.Count > 0 ? free : all);
    }

    public List<Sprite> GetAllSprites() => [.. avatarSets.SelectMany(set => set.avatarSprites)];

    /// <summary>
    /// An empty list makes the indexer throw, so there must be a set, and pictures in it.
    /// </summary>
    private static T Draw<T>(IReadOnlyList<T> candidates) => candidates[Rng.Range(0, candidates.Count)];
}

public sealed record AvatarSetAsset(Sprite iconSprite, IReadOnlyList<Sprite> avatarSprites)
{
    public Sprite GetAvatarSprite(int emoteIndex) => avatarSprites.At(
        emoteIndex,
        "AvatarSetAsset.GetAvatarSprite called with negative emoteIndex!",
        "AvatarSetAsset.GetAvatarSprite called with emoteIndex out of emojiSprites bounds!");
}
