namespace Pyrrix.Engine.Ui.Layouts;

/// <summary>The arithmetic of giving lengths to a group's children.</summary>
internal static class RoomSharing
{
    /// <summary>The length of a child that has the room to itself. Only an exact length may stick out.</summary>
    public static float Across(Extent extent, float room, bool stretch)
    {
        if (extent.Min == extent.Max) return extent.Min;
        return Math.Min(room, stretch || extent.Flexible > 0 ? extent.Max : extent.Preferred);
    }

    public static void Share(ReadOnlySpan<Extent> extents, float room, Span<float> lengths)
    {
        float least = 0, give = 0;
        foreach (var extent in extents)
        {
            least += extent.Min;
            if (extent.Flexible <= 0) give += extent.Preferred - extent.Min;
        }

        var satisfied = give > 0 ? Scalars.Clamp01((room - least) / give) : 1;
        for (var i = 0; i < extents.Length; i++)
        {
            lengths[i] = extents[i].Flexible > 0 ? float.NaN : float.Lerp(extents[i].Min, extents[i].Preferred, satisfied);
        }

        while (SettleFlexible(extents, room, lengths)) { }
    }

    // Open lengths are NaN. Those whose share breaks a limit are closed at it, minimums or maximums by which side
    // weighs more, and the others try again with what is left. Answers whether another round is needed.
    private static bool SettleFlexible(ReadOnlySpan<Extent> extents, float room, Span<float> lengths)
    {
        float weights = 0, excess = 0;
        for (var i = 0; i < extents.Length; i++)
        {
            if (float.IsNaN(lengths[i])) weights += extents[i].Flexible;
            else room -= lengths[i];
        }

        if (weights <= 0 || !float.IsFinite(room)) return false;
        for (var i = 0; i < extents.Length; i++)
        {
            var share = room * extents[i].Flexible / weights;
            if (float.IsNaN(lengths[i])) excess += extents[i].Clamp(share) - share;
        }

        for (var i = 0; i < extents.Length; i++)
        {
            var share = room * extents[i].Flexible / weights;
            var length = extents[i].Clamp(share);
            if (float.IsNaN(lengths[i]) && (excess == 0 || Math.Sign(length - share) == Math.Sign(excess))) lengths[i] = length;
        }

        return excess != 0;
    }
}
