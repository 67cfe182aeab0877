namespace Pyrrix.App.Screens.Layouts;

// From the fractions in a layout file to points of the world.
public partial class OrientationControllerScript
{
    public Vector3 areaCenter3D;

    /// <summary>Half the extent of the 3-D area on a canvas of the reference size.</summary>
    public Vector3 areaSize3D = Vector3.One;

    public ThreeSizeChangeTypes areaSizeChangeTypes3D = new(SizeChangeType.HORIZONTAL, SizeChangeType.OFF, SizeChangeType.VERTICAL);

    /// <summary>The side of the canvas that an axis of the 3-D area grows with.</summary>
    public enum SizeChangeType { HORIZONTAL, VERTICAL, OFF }

    public readonly record struct ThreeSizeChangeTypes(SizeChangeType x, SizeChangeType y, SizeChangeType z)
    {
        public ThreeSizeChangeTypes(SizeChangeType all) : this(all, all, all) { }
    }

    public Vector3 areaCurrSize3D { get; private set; } = Vector3.One;

    public Vector2 currCanvasRectSize { get; private set; }

    public Vector2 currCanvasWorldSize { get; private set; }

    private Canvas? MainCanvas => mainCanvasTransform.OrNull()?.Get<Canvas>();

    public static void ApplySizeType(ref float value, SizeChangeType changeType, Vector2 sizeMultipliers) => value *= changeType switch
    {
        SizeChangeType.HORIZONTAL => sizeMultipliers.X,
        SizeChangeType.VERTICAL => sizeMultipliers.Y,
        _ => 1,
    };

    public static Vector3 ViewportCoordsToWorld(Vector2 viewCoord, float zPos = 0) =>
        RequireCamera().ViewportToWorld(viewCoord, 0) with { Z = zPos };

    public Vector3 ViewPortTo3DAreaPoint(Vector3 point) => areaCenter3D + (2 * point - Vector3.One) * areaCurrSize3D;

    public void Update3DAreaParams()
    {
        if (!mainCanvasTransform.IsAlive()) return;
        var size = areaSize3D;
        if (MainCanvas is { } canvas)
        {
            // A canvas that is activated along with this engine still has the size of the window it last saw.
            canvas.FitToScreen();
            var multipliers = mainCanvasTransform.Size / canvas.ReferenceResolution;
            ApplySizeType(ref size.X, areaSizeChangeTypes3D.x, multipliers);
            ApplySizeType(ref size.Y, areaSizeChangeTypes3D.y, multipliers);
            ApplySizeType(ref size.Z, areaSizeChangeTypes3D.z, multipliers);
        }

        areaCurrSize3D = size;
        currCanvasRectSize = mainCanvasTransform.Size;
        currCanvasWorldSize = currCanvasRectSize * mainCanvasTransform.Scale.XY();
    }

    /// <summary>A flat object lands on its viewport point and keeps its distance from the camera.</summary>
    public Vector3 GetWorldPosForObj(ObjData data, Node dataObj, Camera? mainCamera = null, Node? targetObj = null)
    {
        if (showExtraDebugLogs) Log.Info($"GetWorldPosForObj for {dataObj.Name}, {Describe(data)}.");
        if (data.in3D) return ViewPortTo3DAreaPoint(data.position);

        var camera = mainCamera ?? RequireCamera();
        var canvas = targetObj is { Active: true } ? targetObj.Get<Canvas>() ?? MainCanvas : MainCanvas;
        if (canvas is { Node.Active: false }) Log.Error("GetWorldPosForObj: the canvas is inactive.");
        var onPlane = Traced("calculated viewportToWorld pos", camera.ViewportToWorld(data.position.XY(), canvas?.PlaneDistance ?? 0));
        var seen = Traced("calculated camera's inverseTransform pos", camera.Node.ToLocal(onPlane));
        return Traced("transformed the pos back to world", camera.Node.ToWorld(seen with { Z = camera.Node.ToLocal(dataObj.Position).Z }));

        Vector3 Traced(string step, Vector3 point)
        {
            if (showExtraDebugLogs) Log.Info($"GetWorldPosForObj for {dataObj.Name} {step}: {point.X},{point.Y},{point.Z}.");
            return point;
        }
    }

    private static Camera RequireCamera() => Camera.Main ?? throw new InvalidOperationException("A layout needs a camera.");

    private static string Describe(ObjData data) =>
        $"with position {data.position.X},{data.position.Y}, and scale {data.scale.X},{data.scale.Y}";
}
