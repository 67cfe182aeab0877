namespace Pyrrix.CardTable.Animation;

/// <summary>
/// Plays every running <see cref="MoveAnimationScript"/>. The first one lasts for the whole run; a later one only hands over
/// its scene's <see cref="parentForMovingObjs"/> and destroys its node, so give it a node of its own.
/// </summary>
public partial class MoveAnimationManagerScript : Component
{
    private const float DegreesPerFrame = 10;
    private static readonly PerWorld<MoveAnimationManagerScript?> instance = new();

    /// <summary>Where this scene's nodes hang while they move.</summary>
    public Node? parentForMovingObjs;

    // Neighbouring key frames that differ by less are not blended.
    public float minMoveDist = 0.05f;
    public float minScaleDist = 0.05f;
    public float minHeightDist = 0.03f;

    public List<Node> objsToRotate = [];
    public bool hasObjsToRotate;

    public readonly List<MoveAnimationScript> objsToMove = [];
    public readonly Dictionary<string, Node> sceneParentForObjsDic = [];

    public static MoveAnimationManagerScript? Instance => instance.Value;

    /// <summary>The manager, made on demand: a component may animate before its scene's own manager is created.</summary>
    public static MoveAnimationManagerScript Required => Instance ??
        PersistentNode(nameof(MoveAnimationManagerScript)).Add<MoveAnimationManagerScript>();

    public void AddObjToSceneParentDic(string sceneName, Node? newObj)
    {
        if (sceneName.Length > 0 && newObj.IsAlive()) sceneParentForObjsDic[sceneName] = newObj;
    }

    public void AddMovingObjToList(MoveAnimationScript script)
    {
        if (!objsToMove.Contains(script)) objsToMove.Add(script);
    }

    public void AddRotatingObjToList(Node newObj)
    {
        objsToRotate.Add(newObj);
        hasObjsToRotate = true;
    }

    public void ApplyStartAnimParams(MoveAnimationScript? script, bool force = false)
    {
        if (script is null || (script.startValuesApplied && !force)) return;
        script.Node.SetParent(GetScriptsAnimParent(script));
        script.startValuesApplied = true;
    }

    /// <summary>The parent that the node has while it moves; null is the root of its scene.</summary>
    public Node? GetScriptsAnimParent(MoveAnimationScript script) =>
        script.parentObjForThisAnim.OrNull() ??
        script.generalParentForThisObj.OrNull() ??
        sceneParentForObjsDic.GetValueOrDefault(script.Node.Scene.Name).OrNull();

    protected override void OnCreate()
    {
        var survivor = instance.Value ??= this;
        survivor.AddObjToSceneParentDic(Node.Scene.Name, parentForMovingObjs);
        if (survivor == this) Node.MoveToScene(World.PersistentScene);
        else Node.Destroy();
    }

    protected override double UpdateDue => objsToMove.Count > 0 || hasObjsToRotate ? EveryFrame : AtRest;

    protected override void OnUpdate()
    {
        // By index: frame actions start further animations while the list is being walked.
        for (var i = 0; i < objsToMove.Count; i++)
        {
            var script = objsToMove[i];
            if (IsPlaying(script)) SetMoveObjPos(script);
            if (!IsPlaying(script)) objsToMove.RemoveAt(i--);
        }

        if (!hasObjsToRotate) return;
        foreach (var node in objsToRotate)
        {
            if (node.IsAlive()) node.LocalRotation *= Rotations.FromAngles(0, 0, DegreesPerFrame);
        }
    }

    private static bool IsPlaying(MoveAnimationScript script) => script is { IsDestroyed: false, IsRunning: true };

    private static Node PersistentNode(string name)
    {
        var node = new Node(name);
        node.KeepAcrossScenes();
        return node;
    }
}
