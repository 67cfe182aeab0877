namespace Pyrrix.App.Screens.Buttons;

/// <summary>Holds objects that text buttons once switched; nothing switches them any more.</summary>
public sealed class TextButtonMassApplier : Component
{
    public List<Node?> objsToEnableOnText = [];
    public List<Node?> objsToDisableOnText = [];

    public void UpdateReferencedObjs() { }
}

/// <summary>Holds the picture and object that a stored value once chose between; nothing reads them any more.</summary>
public sealed class TextButtonPrefsValueApplier : Component
{
    public Picture? myImage;
    public Node? objToEnableOnText;

    public void UpdateReferencedObjs() { }
}
