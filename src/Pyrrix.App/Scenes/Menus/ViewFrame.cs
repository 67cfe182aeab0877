using Pyrrix.App.Screens.Base;
using Pyrrix.App.Screens.Kit;
using Pyrrix.App.Screens.Layouts;
using Pyrrix.App.Screens.Layouts.Appliers;
using Pyrrix.App.Screens.Popups;

namespace Pyrrix.App.Scenes.Menus;

/// <summary>
/// The common frame of a menu view: a back button, the title, and a card in the middle that holds the view's
/// controls. The layout file "Menus/View" places the three in both window shapes.
/// </summary>
internal sealed class ViewFrame
{
    /// <param name="ownLayout">
    /// A layout file with the same entries whose card takes its edges from it, so that the card is as large as the window
    /// allows and its "Columns" put its children side by side. Without one the card is as tall as its contents.
    /// </param>
    /// <param name="frameLayout">The layout file of a card as tall as its contents, for a view that wants another width.</param>
    public ViewFrame(MenuSceneParts scene, string viewName, string titleKey, string? ownLayout = null, string frameLayout = "Menus/View")
    {
        View = scene.View(viewName);
        Translator = View.Add(new TranslationApplyScript());
        Back = View.IconButton("BackButton", "back");
        // Sized by the layout: in portrait it shares the top line with the back button, and must keep clear of it.
        var title = Title = new UiRect("Title", View).Pin(Alignment.Center, new Vector2(1600, 120)).SizedByLayout();
        Translator.Translate(title.Title("Label", ""), titleKey).Rect.FillParent();
        Body = View.Panel("Body");
        if (ownLayout is null)
        {
            Body.Pin(Alignment.Center, new Vector2(1400, 400)).SizedByLayout();
            Body.Add(new SizeToContent());
        }
        else
        {
            Body.FillParent().SizedByLayout().Get<ParamApplierScript>()!.layoutsToTurn.Add(Body.Get<VerticalLayout>()!);
        }

        View.AddLayout(ownLayout ?? frameLayout, scene.Canvas, Back.Node, title, Body);
    }

    public UiRect View { get; }

    public TranslationApplyScript Translator { get; }

    public UiRect Title { get; }

    public Button Back { get; }

    /// <summary>The card: its children stack top down.</summary>
    public UiRect Body { get; }

    public BlackoutPanelScript Blackout => field ??= View.AddBlackout();

    /// <summary>A label kept in the current language.</summary>
    public Label Say(Label label, string key) => Translator.Translate(label, key);

    /// <summary>A button's label kept in the current language.</summary>
    public Button Say(Button button, string key)
    {
        Translator.Translate(button.Node.GetBelow<Label>()!, key);
        return button;
    }

    /// <summary>The view's back button goes through the hub's back action, the one for its kind of view.</summary>
    public T Wire<T>(T view, bool backToNamedView = false) where T : MenuBaseScript
    {
        view.backButton = Back;
        view.applyBackButtonAction = true;
        view.applyBackSceneInsteadOfLastScene = backToNamedView;
        return view;
    }

    /// <summary>A pop-up of the view, which the back key closes first.</summary>
    public T PopUp<T>(MenuBaseScript owner, string name, T popUp, Action<UiRect, TranslationApplyScript> content) where T : PanelDisplayBaseScript
    {
        TranslationApplyScript? translator = null;
        View.AddPopUp(name, popUp, Blackout, window =>
        {
            translator = window.Add(new TranslationApplyScript());
            content(window, translator);
        });
        popUp.myTranslator = translator;
        owner.internalDialogsList.Add(popUp);
        return popUp;
    }
}
