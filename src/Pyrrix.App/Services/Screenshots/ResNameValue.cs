namespace Pyrrix.App.Services.Screenshots;

/// <summary>A screen size to shoot, in pixels, and the device it stands for (may be empty).</summary>
public readonly record struct ResNameValue(Vector2 screenSize, string name = "");

/// <summary>How the receivers of the tool's messages are found.</summary>
public enum ObjAdressType { objName = 0, objTag = 1, compName = 2 }
