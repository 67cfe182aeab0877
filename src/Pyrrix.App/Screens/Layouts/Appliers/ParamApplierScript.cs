/*
 * Passes each named parameter on to the widgets listed for it, through the single switch in
 * SetParam; unknown keys are ignored. Each key touches only its own list, and the size and edge
 * cases do not rebuild layouts: "UpdateLayouts" does that, so send it after the changes it should
 * take in. Arranging items is left to the listed movers, which get the key and value unchanged.
 */
using Pyrrix.CardTable.Items;

namespace Pyrrix.App.Screens.Layouts.Appliers;

/// <summary>Turns a layout entry's parameters into sizes, edges, directions, scroll directions and refreshes of the listed widgets.</summary>
public sealed class ParamApplierScript : BaseItemScript
{
    public List<ObjsMoverScript> objsMoverScriptsList = [];
    public List<UiRect> rTransformsForWidthList = [];
    public List<UiRect> rTransformsForHeightList = [];
    public List<UiRect> layoutParentsToUpdate = [];
    public List<UiRect> rectsToSetBounds = [];

    /// <summary>"Columns" 1 lines their children up side by side, 0 one under the other.</summary>
    public List<LinearLayout> layoutsToTurn = [];
    public List<ScrollView> scrollViewsList = [];
    public List<StartParamStruct> startParamsList = [];
    public List<TranslationApplyScript> translatorsList = [];

    /// <summary>
    /// The position is supplied by whoever fills the list; this class does not record it from the
    /// node.
    /// </summary>
    public readonly record struct StartParamStruct(Node? objRef, Vector3 startPos);

    public override void SetParam(string key, float value)
    {
        // Switches count as on from 1 upwards, so a blended value of 0.5 is still off.
        var on = value >= 1;
        switch (key)
        {
            // Only x is replaced, so each rectangle keeps its own height. Entries must not be
            // null, here and in the other lists of widgets.
            case "Width": rTransformsForWidthList.ForEach(rect => rect.SizeDelta = rect.SizeDelta with { X = value }); break;
            case "Height": rTransformsForHeightList.ForEach(rect => rect.SizeDelta = rect.SizeDelta with { Y = value }); break;
            case "SetLeft": rectsToSetBounds.ForEach(rect => rect.SetLeft(value)); break;
            case "SetRight": rectsToSetBounds.ForEach(rect => rect.SetRight(value)); break;
            case "SetTop": rectsToSetBounds.ForEach(rect => rect.SetTop(value)); break;
            case "SetBottom": rectsToSetBounds.ForEach(rect => rect.SetBottom(value)); break;
            case "Columns": layoutsToTurn.ForEach(layout => layout.Direction = on ? Axis.Horizontal : Axis.Vertical); break;
            case "RectScrollHoriz": scrollViewsList.ForEach(view => view.Horizontal = on); break;
            case "RectScrollVert": scrollViewsList.ForEach(view => view.Vertical = on); break;
            case "UpdateTranslations" when on: translatorsList.ForEach(translator => translator.ApplyTranslations()); break;
            // Runs at any value, 0 included, as "UpdateLayouts" does; only "UpdateTranslations"
            // waits for a value of 1 or more.
            case "ApplyStartParams": startParamsList.ForEach(start => start.objRef.OrNull()?.LocalPosition = start.startPos); break;
            case "UpdateLayouts": layoutParentsToUpdate.ForEach(Layout.Rebuild); break;
            case "Portrait" or "Update" or "UpdateIndex": objsMoverScriptsList.ForEach(mover => mover.SetParam(key, value)); break;
        }
    }
}
