namespace Pyrrix.App.Screens.Layouts;

public partial class OrientationControllerScript
{
    private static readonly PerWorld<Trigger?> changeEvent = new(), postChangeEvent = new(), startOrEnableEvent = new();

    /// <summary>The screen has changed. <see cref="bannerPlacement"/> is up to date; the objects have not moved yet.</summary>
    public readonly Trigger OnOrientationChangeEvent = new();

    /// <summary>The objects have been placed after a change of the screen.</summary>
    public readonly Trigger OnPostOrientationChangeEvent = new();

    /// <summary>After the first load, and whenever the objects have been placed for a start, an enable or a forced update.</summary>
    public readonly Trigger OnStartOrEnableEvent = new();

    /// <summary>Becomes the static event of the same name, if that is still empty when this engine starts.</summary>
    public Trigger? OnOrientationChangeGlobalEvent, OnPostOrientationChangeGlobalEvent, OnStartOrEnableGlobalEvent;

    // Every engine raises these after its own. They outlive the scene, so only persistent objects may listen.
    public static Trigger? OnOrientationChangeStaticEvent { get => changeEvent.Value; set => changeEvent.Value = value; }

    public static Trigger? OnPostOrientationChangeStaticEvent { get => postChangeEvent.Value; set => postChangeEvent.Value = value; }

    public static Trigger? OnStartOrEnableStaticEvent { get => startOrEnableEvent.Value; set => startOrEnableEvent.Value = value; }

    private static void Raise(Trigger own, PerWorld<Trigger?> shared)
    {
        own.Invoke();
        shared.Value?.Invoke();
    }

    private void OfferGlobalEvents()
    {
        OnOrientationChangeStaticEvent ??= OnOrientationChangeGlobalEvent;
        OnPostOrientationChangeStaticEvent ??= OnPostOrientationChangeGlobalEvent;
        OnStartOrEnableStaticEvent ??= OnStartOrEnableGlobalEvent;
    }

    private void RaiseChange() => Raise(OnOrientationChangeEvent, changeEvent);

    private void RaisePostChange() => Raise(OnPostOrientationChangeEvent, postChangeEvent);

    private void RaiseStartOrEnable() => Raise(OnStartOrEnableEvent, startOrEnableEvent);
}
