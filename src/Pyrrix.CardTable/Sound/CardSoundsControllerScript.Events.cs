/*
 * Receives the table's reports of presses, selections, drags and moves, and passes each on to be
 * turned into sound. Every On method first writes an optional log line and then takes one of two
 * paths: a live mySoundProcessor gets the call with the same arguments, otherwise the built-in
 * Process method of the same event does. The processor therefore replaces the built-in handling
 * instead of adding to it. An id left out arrives as -1. OnSingleCardMoveEnd alone does more: it
 * also raises OnCardMoveEnd, held back by moveEndDelayTimer, the only state these methods change.
 */
using System.Runtime.CompilerServices;

namespace Pyrrix.CardTable.Sound;

// What the table reports. Each event goes to the game's processor when there is one.
public sealed partial class CardSoundsControllerScript
{
    public void OnCardPress(int cardId = -1)
    {
        // Logged before the choice of path, so the line appears whichever side handles the event.
        LogCard(cardId);
        // Tested at each event rather than once, so a processor that is destroyed during play
        // hands later events back to the built-in handling.
        if (mySoundProcessor.IsAlive()) mySoundProcessor.OnCardPress(cardId);
        else ProcessCardPress(cardId);
    }

    public void OnCardRelease(int cardId = -1)
    {
        LogCard(cardId);
        if (mySoundProcessor.IsAlive()) mySoundProcessor.OnCardRelease(cardId);
        else ProcessCardRelease(cardId);
    }

    public void OnCardDragEnter(int cardId = -1)
    {
        LogCard(cardId);
        if (mySoundProcessor.IsAlive()) mySoundProcessor.OnCardDragEnter(cardId);
        else ProcessCardDragEnter(cardId);
    }

    public void OnCardDragLeave(int cardId = -1)
    {
        LogCard(cardId);
        if (mySoundProcessor.IsAlive()) mySoundProcessor.OnCardDragLeave(cardId);
        else ProcessCardDragLeave(cardId);
    }

    public void OnCardSelection(int cardId = -1)
    {
        LogCard(cardId);
        if (mySoundProcessor.IsAlive()) mySoundProcessor.OnCardSelection(cardId);
        else ProcessCardSelection(cardId);
    }

    /// <summary>
    /// Independent of OnCardSelection: neither raises the other, so the caller decides which one
    /// fits a card picked up by a drag.
    /// </summary>
    public void OnCardDragSelection(int cardId = -1)
    {
        LogCard(cardId);
        if (mySoundProcessor.IsAlive()) mySoundProcessor.OnCardDragSelection(cardId);
        else ProcessCardDragSelection(cardId);
    }

    /// <summary>
    /// Mirrors the card events, but the id counts in the register of containers, so card 3 and
    /// container 3 are unrelated.
    /// </summary>
    public void OnContainerPress(int containerId = -1)
    {
        LogContainer(containerId);
        if (mySoundProcessor.IsAlive()) mySoundProcessor.OnContainerPress(containerId);
        else ProcessContainerPress(containerId);
    }

    public void OnContainerRelease(int containerId = -1)
    {
        LogContainer(containerId);
        if (mySoundProcessor.IsAlive()) mySoundProcessor.OnContainerRelease(containerId);
        else ProcessContainerRelease(containerId);
    }

    public void OnContainerDragEnter(int containerId = -1)
    {
        LogContainer(containerId);
        if (mySoundProcessor.IsAlive()) mySoundProcessor.OnContainerDragEnter(containerId);
        else ProcessContainerDragEnter(containerId);
    }

    public void OnContainerDragLeave(int containerId = -1)
    {
        LogContainer(containerId);
        if (mySoundProcessor.IsAlive()) mySoundProcessor.OnContainerDragLeave(containerId);
        else ProcessContainerDragLeave(containerId);
    }

    public void OnContainerSelection(int containerId = -1)
    {
        LogContainer(containerId);
        if (mySoundProcessor.IsAlive()) mySoundProcessor.OnContainerSelection(containerId);
        else ProcessContainerSelection(containerId);
    }

    public void OnContainerDragSelection(int containerId = -1)
    {
        LogContainer(containerId);
        if (mySoundProcessor.IsAlive()) mySoundProcessor.OnContainerDragSelection(containerId);
        else ProcessContainerDragSelection(containerId);
    }

    /// <summary>
    /// Identifies the action only by a container; which action was called is not passed on.
    /// </summary>
    public void OnActionCalled(int containerId = -1)
    {
        LogContainer(containerId);
        if (mySoundProcessor.IsAlive()) mySoundProcessor.OnActionCalled(containerId);
        else ProcessActionCalled(containerId);
    }

    /// <summary>
    /// The delay is only handed on. Nothing here waits, so the receiver has to apply it.
    /// </summary>
    public void OnSingleCardMoveStart(float delay = 0, int sourceContainerId = -1, int targetContainerId = -1)
    {
        LogMove(delay, sourceContainerId, targetContainerId);
        if (mySoundProcessor.IsAlive()) mySoundProcessor.OnSingleCardMoveStart(delay, sourceContainerId, targetContainerId);
        else ProcessSingleCardMoveStart(delay, sourceContainerId, targetContainerId);
    }

    /// <summary>
    /// Does not raise the single-card event, nor is it raised by it. For starts the caller reports
    /// both levels itself, unlike for landings.
    /// </summary>
    public void OnCardMoveStart(float delay = 0, int sourceContainerId = -1, int targetContainerId = -1)
    {
        LogMove(delay, sourceContainerId, targetContainerId);
        if (mySoundProcessor.IsAlive()) mySoundProcessor.OnCardMoveStart(delay, sourceContainerId, targetContainerId);
        else ProcessCardMoveStart(delay, sourceContainerId, targetContainerId);
    }

    /// <summary>
    /// Takes no delay, and the log line leaves it out too.
    /// </summary>
    public void OnCardVisualMoveStart(int sourceContainerId = -1, int targetContainerId = -1)
    {
        LogVisualMove(sourceContainerId, targetContainerId);
        if (mySoundProcessor.IsAlive()) mySoundProcessor.OnCardVisualMoveStart(sourceContainerId, targetContainerId);
        else ProcessCardVisualMoveStart(sourceContainerId, targetContainerId);
    }

    /// <summary>
    /// Also reached from OnSingleCardMoveEnd, which passes no arguments; the receiver must then
    /// cope with -1 for both containers.
    /// </summary>
    public void OnCardMoveEnd(float delay = 0, int sourceContainerId = -1, int targetContainerId = -1)
    {
        LogMove(delay, sourceContainerId, targetContainerId);
        if (mySoundProcessor.IsAlive()) mySoundProcessor.OnCardMoveEnd(delay, sourceContainerId, targetContainerId);
        else ProcessCardMoveEnd(delay, sourceContainerId, targetContainerId);
    }

    /// <summary>
    /// A landing card calls this from BaseItemScript.OnThisAnimEnd with delay 0, the index of the
    /// container it left, or -1 if that is gone, and the index of its owner. The report for the
    /// card itself is never held back, only the general one that follows.
    /// </summary>
    public void OnSingleCardMoveEnd(float delay = 0, int sourceContainerId = -1, int targetContainerId = -1)
    {
        LogMove(delay, sourceContainerId, targetContainerId);
        if (mySoundProcessor.IsAlive()) mySoundProcessor.OnSingleCardMoveEnd(delay, sourceContainerId, targetContainerId);
        else ProcessSingleCardMoveEnd(delay, sourceContainerId, targetContainerId);

        // Merges landings that come close together. If five cards land while the timer is at 0,
        // all five are reported singly, but only the first raises OnCardMoveEnd and restarts the
        // timer; the other four return here. The next general report needs the timer back at 0 or
        // below.
        if (moveEndDelayTimer > 0) return;
        // Goes through the public event rather than ProcessCardMoveEnd, so that a processor
        // receives the general report as well.
        OnCardMoveEnd();
        moveEndDelayTimer = MoveEndInterval;
    }

    public void OnContainerMoveStart(float delay = 0, int sourceContainerId = -1, int targetContainerId = -1)
    {
        LogMove(delay, sourceContainerId, targetContainerId);
        if (mySoundProcessor.IsAlive()) mySoundProcessor.OnContainerMoveStart(delay, sourceContainerId, targetContainerId);
        else ProcessContainerMoveStart(delay, sourceContainerId, targetContainerId);
    }

    /// <summary>
    /// Unlike a card's landing, this raises no general event and has no interval: ten containers
    /// reported give ten calls.
    /// </summary>
    public void OnSingleContainerMoveStart(float delay = 0, int sourceContainerId = -1, int targetContainerId = -1)
    {
        LogMove(delay, sourceContainerId, targetContainerId);
        if (mySoundProcessor.IsAlive()) mySoundProcessor.OnSingleContainerMoveStart(delay, sourceContainerId, targetContainerId);
        else ProcessSingleContainerMoveStart(delay, sourceContainerId, targetContainerId);
    }

    public void OnContainerVisualMoveStart(int sourceContainerId = -1, int targetContainerId = -1)
    {
        LogVisualMove(sourceContainerId, targetContainerId);
        if (mySoundProcessor.IsAlive()) mySoundProcessor.OnContainerVisualMoveStart(sourceContainerId, targetContainerId);
        else ProcessContainerVisualMoveStart(sourceContainerId, targetContainerId);
    }

    /// <summary>
    /// A start and its end are not paired here: no flag is kept, so an end without a start is
    /// passed on just the same.
    /// </summary>
    public void OnDragStart(int containerId = -1)
    {
        LogContainer(containerId);
        if (mySoundProcessor.IsAlive()) mySoundProcessor.OnDragStart(containerId);
        else ProcessDragStart(containerId);
    }

    public void OnDragEnd(int containerId = -1)
    {
        LogContainer(containerId);
        if (mySoundProcessor.IsAlive()) mySoundProcessor.OnDragEnd(containerId);
        else ProcessDragEnd(containerId);
    }

    public void OnReArrangeStart(int containerId = -1)
    {
        LogContainer(containerId);
        if (mySoundProcessor.IsAlive()) mySoundProcessor.OnReArrangeStart(containerId);
        else ProcessReArrangeStart(containerId);
    }

    public void OnReArrangeEnd(int containerId = -1)
    {
        LogContainer(containerId);
        if (mySoundProcessor.IsAlive()) mySoundProcessor.OnReArrangeEnd(containerId);
        else ProcessReArrangeEnd(containerId);
    }

    /// <summary>
    /// The compiler fills entry with the name of the calling method, which is how one helper can
    /// name each event. It must be called straight from the On method, without a second argument.
    /// The flag is tested first, so no text is built while logging is off.
    /// </summary>
    private void LogCard(int id, [CallerMemberName] string entry = "")
    {
        if (showExtraDebugLogs) Log.Info($"CardSoundsControllerScript.{entry} called with cardId = {id}!");
    }

    private void LogContainer(int id, [CallerMemberName] string entry = "")
    {
        if (showExtraDebugLogs) Log.Info($"CardSoundsControllerScript.{entry} called with containerId = {id}!");
    }

    /// <summary>
    /// A null delay marks an event that has none and is left out, while 0 is still printed.
    /// OnCardMoveStart(1, 2, 3) logs "CardSoundsControllerScript.OnCardMoveStart called with
    /// sourceContainerId = 2, targetContainerId = 3, delay = 1!".
    /// </summary>
    private void LogMove(float? delay, int source, int target, [CallerMemberName] string entry = "")
    {
        if (!showExtraDebugLogs) return;
        var ids = $"sourceContainerId = {source}, targetContainerId = {target}";
        Log.Info($"CardSoundsControllerScript.{entry} called with {ids}{(delay is null ? "" : $", delay = {delay}")}!");
    }

    /// <summary>
    /// Hands entry on explicitly; otherwise the compiler would fill in LogVisualMove and the log
    /// would lose the event's name.
    /// </summary>
    private void LogVisualMove(int source, int target, [CallerMemberName] string entry = "") =>
        LogMove(null, source, target, entry);
}
