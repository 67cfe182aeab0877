/*
 * Keeps a list of rows keyed by name: DisplayValue rewrites the row that has the name, or has
 * AddDisplayRowToList make one through rowTemplate. Nothing here removes a row, so its index in
 * the list fixes its place. The template, parent and offsets must be set before the first value
 * arrives, since a new name without a template is dropped.
 */
namespace Pyrrix.App.Ads.Debug;

/// <summary>An overlay of name and value rows: device and screen data, and what the banner calculator works with.</summary>
public sealed class DebugDisplayerScript : Component
{
    public Node? parentForRows;

    /// <summary>Makes an empty row under the given parent.</summary>
    public Func<Node?, DebugRowScript>? rowTemplate;
    public Vector3 rowsBaseOffset;
    public Vector3 rowsOffset;
    public readonly List<DebugRowScript> currRowsList = [];

    protected override void OnStart()
    {
        DisplayValue("Model", System.Runtime.InteropServices.RuntimeInformation.OSDescription);
        DisplayValue("Type", "Desktop");
        DisplayValue("Name", Device.Name);
        DisplayValue("Size", $"{Display.Width}x{Display.Height}");
    }

    public void DisplayValue(string name, string value)
    {
        if (string.IsNullOrEmpty(name) || string.IsNullOrEmpty(value)) return;
        if (currRowsList.Find(row => row.GetName() == name) is { } existing) existing.SetValue(value);
        else AddDisplayRowToList(name, value);
    }

    public void AddDisplayRowToList(string name, string value)
    {
        if (string.IsNullOrEmpty(name) || NameExists(name) || rowTemplate is null) return;
        var row = rowTemplate(parentForRows);
        row.Node.LocalScale = Vector3.One;
        row.Node.LocalRotation = Quaternion.Identity;
        // Count is read before the row is added: with a base of -16 and a step of -56, the third
        // row lands at -16 - 2 * 56 = -128.
        row.Node.LocalPosition = rowsBaseOffset + rowsOffset * currRowsList.Count;
        row.SetNameValue(name, value);
        currRowsList.Add(row);
    }

    public bool NameExists(string name) => !string.IsNullOrEmpty(name) && currRowsList.Exists(row => row.GetName() == name);
}
