using Pyrrix.App.Screens.Layouts.Appliers;

namespace Pyrrix.App.Screens.Layouts;

/// <summary>How a scene builder puts its objects under a layout file.</summary>
public static class LayoutBuilding
{
    /// <summary>Lays the objects out by their names' entries in "Layouts/<paramref name="file"/>.json", as children of the root.</summary>
    public static OrientationControllerScript AddLayout(this Node root, string file, Canvas canvas, params IEnumerable<Node> objects) =>
        root.AddLayout(new OrientationControllerScript(), file, canvas, objects);

    /// <summary>The same with an engine of the caller's choosing.</summary>
    public static T AddLayout<T>(this Node root, T engine, string file, Canvas canvas, params IEnumerable<Node> objects)
        where T : OrientationControllerScript
    {
        engine.settingsJson = LayoutFile.Load(file);
        engine.fieldParentObject = root;
        engine.mainCanvasTransform = canvas.Rect;
        engine.onEnableAnimated = engine.showBaseDebugLogs = false;
        return root.Add(engine.Place(objects));
    }

    /// <summary>Names further objects to an engine that has not started yet. They are applied in the order named.</summary>
    public static T Place<T>(this T engine, params IEnumerable<Node> objects) where T : OrientationControllerScript
    {
        engine.objMapsList.AddRange(objects.Select(node => new OrientationControllerScript.ObjMapInfo(node)));
        return engine;
    }

    /// <summary>Lets the rectangle's entry give it "Width", "Height", "SetLeft", "SetRight", "SetTop" and "SetBottom".</summary>
    public static UiRect SizedByLayout(this UiRect rect)
    {
        rect.Add(new ParamApplierScript { rTransformsForWidthList = [rect], rTransformsForHeightList = [rect], rectsToSetBounds = [rect] });
        return rect;
    }
}
