namespace Pyrrix.CardTable.Animation;

public partial class MoveAnimationScript
{
    /// <summary>Lists of these are searched by equality, so pass method groups: two lambdas are never equal.</summary>
    public delegate void FrameMethod();

    public enum SmoothType { NONE, SMOOTH_COSINE }

    public enum AnimationType { NONE, TO_DECK, IN_DECK, OTHER }

    /// <summary>A pose to reach at a given time. Copies share the parameter map and the action list.</summary>
    public struct KeyFrame
    {
        public float time;

        /// <summary>What the pose is relative to, and the animated node's parent once the last frame is reached.</summary>
        public Node? targetObj;

        public Vector3 targetPos;
        public Vector3 scale;
        public Quaternion rotation;

        /// <summary>Shown from this frame on; null keeps the current one.</summary>
        public Sprite? sprite;

        public float height;
        public Dictionary<string, float>? paramsDictionary;

        /// <summary>Eases the second half of the segment that ends here.</summary>
        public SmoothType smoothLeft;

        /// <summary>Eases the first half of the segment that starts here.</summary>
        public SmoothType smoothRight;

        public List<FrameMethod>? frameActions;

        /// <summary>The pose is in world values even though there is a <see cref="targetObj"/>.</summary>
        public bool calcAbsolute;

        public bool posSameAsPrevious;
        public bool scaleSameAsPrevious;
        public bool heightSameAsPrevious;

        // A flagged value is replaced by the mean of the two neighbouring frames, wherever those have moved to.
        public bool avgXPosBetweenFrames;
        public bool avgYPosBetweenFrames;
        public bool avgZPosBetweenFrames;
        public bool avgScaleBetweenFrames;

        public static KeyFrame CreateNewInstance() => new() { height = -1 };

        /// <summary>A frame that eases into an upright pose under <paramref name="target"/>.</summary>
        public static KeyFrame EasedInto(Node? target, float time, Vector3 position, Vector3 scale) => CreateNewInstance() with
        {
            time = time,
            targetObj = target,
            targetPos = position,
            scale = scale,
            rotation = Quaternion.Identity,
            smoothLeft = SmoothType.SMOOTH_COSINE,
        };

        public void AddFrameAction(FrameMethod? newAction)
        {
            frameActions ??= [];
            if (newAction is not null && !frameActions.Contains(newAction)) frameActions.Add(newAction);
        }

        public void AddFrameActions(List<FrameMethod>? newActions)
        {
            if (newActions is null) return;
            foreach (var action in newActions) AddFrameAction(action);
        }

        /// <summary>The new frame, with this one's sprite, height, parameters and actions where it has none.</summary>
        public readonly KeyFrame ApplyNewFrame(KeyFrame newFrame)
        {
            var parameters = newFrame.paramsDictionary is { Count: > 0 } ? newFrame.paramsDictionary : paramsDictionary;
            var actions = newFrame.frameActions is { Count: > 0 } ? newFrame.frameActions : frameActions;
            return new KeyFrame
            {
                time = newFrame.time,
                targetObj = newFrame.targetObj,
                targetPos = newFrame.targetPos,
                scale = newFrame.scale,
                rotation = newFrame.rotation,
                smoothLeft = newFrame.smoothLeft,
                smoothRight = newFrame.smoothRight,
                calcAbsolute = newFrame.calcAbsolute,
                sprite = newFrame.sprite ?? sprite,
                height = newFrame.height >= 0 ? newFrame.height : height,
                paramsDictionary = parameters is null ? null : new(parameters),
                frameActions = actions is { Count: > 0 } ? [.. actions] : null,
            };
        }

        // Over a copy: an action may add to or remove from the very list it is in.
        internal readonly void RunActions()
        {
            if (frameActions is null) return;
            foreach (var action in frameActions.ToArray()) action?.Invoke();
        }
    }
}
