/*
 * Turns events on items and containers into calls on the shared sound controller, passing only an
 * index. Most item sounds depend on a flag of the item itself, and an item without a CardScript is
 * treated as a container. Sounds that belong to a container as a whole pass -1 when there is none.
 */
using Pyrrix.CardTable.Containers;
using Pyrrix.CardTable.Items;
using Pyrrix.CardTable.Sound;

namespace Pyrrix.CardTable.Control;

public partial class CardGraphicsControllerScript
{
    /// <summary>
    /// Looked up at each use, and without an instance the calls do nothing, so the table also runs
    /// silently.
    /// </summary>
    private static CardSoundsControllerScript? Sounds => CardSoundsControllerScript.Instance;

    public void PlayObjPressSound(BaseItemScript item)
    {
        if (!item.canMakePressSound) return;
        if (item.GetCardScript() is null) Sounds?.OnContainerPress(item.index);
        else Sounds?.OnCardPress(item.index);
    }

    public void PlayObjReleaseSound(BaseItemScript item)
    {
        if (!item.canMakeReleaseSound) return;
        if (item.GetCardScript() is null) Sounds?.OnContainerRelease(item.index);
        else Sounds?.OnCardRelease(item.index);
    }

    public void PlayObjDragEnterSound(BaseItemScript item)
    {
        if (!item.canMakeDragEnterSound) return;
        if (item.GetCardScript() is null) Sounds?.OnContainerDragEnter(item.index);
        else Sounds?.OnCardDragEnter(item.index);
    }

    public void PlayObjDragLeaveSound(BaseItemScript item)
    {
        if (!item.canMakeDragLeaveSound) return;
        if (item.GetCardScript() is null) Sounds?.OnContainerDragLeave(item.index);
        else Sounds?.OnCardDragLeave(item.index);
    }

    public void PlayObjSelectedSound(BaseItemScript item)
    {
        if (!item.canMakeSelectionSound) return;
        if (item.GetCardScript() is null) Sounds?.OnContainerSelection(item.index);
        else Sounds?.OnCardSelection(item.index);
    }

    /// <summary>
    /// Has no flag to switch it off, unlike the other sounds for a single item.
    /// </summary>
    public void PlayObjDragSelectionSound(BaseItemScript item)
    {
        if (item.GetCardScript() is null) Sounds?.OnContainerDragSelection(item.index);
        else Sounds?.OnCardDragSelection(item.index);
    }

    public void PlayDragStartSound(CardContainerScript? container) => Sounds?.OnDragStart(container?.index ?? -1);

    public void PlayDragEndSound(CardContainerScript? container) => Sounds?.OnDragEnd(container?.index ?? -1);

    public void PlayReArrangeStartSound(CardContainerScript? container) => Sounds?.OnReArrangeStart(container?.index ?? -1);

    public void PlayReArrangeEndSound(CardContainerScript? container) => Sounds?.OnReArrangeEnd(container?.index ?? -1);

    public void PlayActionAcceptedSound(int containerId) => Sounds?.OnActionCalled(containerId);

    /// <summary>
    /// A container reports its own index and a card that of its owner. No item, or a card without
    /// an owner, gives -1.
    /// </summary>
    public void PlayActionAcceptedSound(BaseItemScript? item) =>
        PlayActionAcceptedSound((item?.GetContainerScript() ?? item?.myOwner)?.index ?? -1);
}
