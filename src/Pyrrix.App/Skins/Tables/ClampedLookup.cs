namespace Pyrrix.App.Skins.Tables;

/// <summary>Indexes come from stored settings and from peers, so a wrong one is logged and still gives a picture.</summary>
internal static class ClampedLookup
{
    public static T At<T>(this IReadOnlyList<T> list, int index, string whenNegative, string whenBeyond)
    {
        if (index < 0) Log.Error(whenNegative);
        else if (index >= list.Count) Log.Error(whenBeyond);
        return list[Math.Clamp(index, 0, list.Count - 1)];
    }
}
