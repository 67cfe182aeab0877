namespace Pyrrix.CardTable.Control;

internal static class Lists
{
    public static void AddOnce<T>(this List<T> list, T? item) where T : class
    {
        if (item is not null && !list.Contains(item)) list.Add(item);
    }

    /// <summary>Grows the list with empty entries as far as needed.</summary>
    public static void PutAt<T>(this List<T?> list, int index, T item) where T : class
    {
        while (list.Count <= index) list.Add(null);
        list[index] = item;
    }
}
