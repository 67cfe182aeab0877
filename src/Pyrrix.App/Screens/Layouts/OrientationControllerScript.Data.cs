namespace Pyrrix.App.Screens.Layouts;

public partial class OrientationControllerScript
{
    public enum BannerPlacement { BOT_CENTER, BOT_RIGHT, BOT_LEFT, TOP_CENTER, TOP_RIGHT, TOP_LEFT }

    /// <summary>An object that layout files can address. An empty <see cref="name"/> stands for the node's own.</summary>
    public struct ObjMapInfo(Node? obj, string name = "")
    {
        public Node? obj = obj;
        public string name = name;
        public Vector3 startPosition;
        public Vector3 startScale;
        public float startRotation;
    }

    /// <summary>The layout of one object in one orientation.</summary>
    public struct ObjData()
    {
        private const float NotSet = -10;

        /// <summary>The object's place in <see cref="objMapsList"/>.</summary>
        public int index;

        public bool positionLoaded;
        public Vector3 position = new(NotSet);
        public bool scaleLoaded;
        public Vector3 scale = new(NotSet);
        public bool rotationLoaded;
        public Vector3 rotation = new(NotSet);
        public bool in3D;
        public Dictionary<string, float>? paramsDic;
        public bool resetAnchor;
        public bool canBeAnimated = true;
        public bool scaleWithResRatio = true;
        public float resRatioScaleMultiplier = 1;
        public bool changeParent = true;
        public bool setEnabled;
        public bool enabledValue;

        public readonly bool SetsPosition => position is { X: > NotSet, Y: > NotSet };

        public readonly bool SetsScale => scale is { X: > NotSet, Y: > NotSet };

        public readonly bool SetsRotation => rotation.Z > -1;
    }

    public struct OrientationData
    {
        public Vector2 refResolution;

        /// <summary>The long side of the reference screen over its short one; 0 when there is no reference.</summary>
        public float refRatio;

        public BannerPlacement bannerPlace;
        public List<ObjData>? objsList;

        /// <summary>Merges into a copy of the list, which the other orientation may share. The banner keeps its place.</summary>
        public void AddOrientDatas(OrientationData thingToAdd, bool overrideValues = true)
        {
            if (thingToAdd.refResolution is { X: > 0, Y: > 0 }) refResolution = thingToAdd.refResolution;
            if (thingToAdd.refRatio > 0) refRatio = thingToAdd.refRatio;
            objsList = [.. objsList ?? []];
            foreach (var entry in thingToAdd.objsList ?? [])
            {
                var place = objsList.FindIndex(held => held.index == entry.index);
                if (place < 0) objsList.Add(entry);
                else if (overrideValues) objsList[place] = entry;
            }
        }
    }

    public struct LayoutSettingsStruct
    {
        public OrientationData portraitOrientation;
        public OrientationData landscapeOrientation;
    }
}
