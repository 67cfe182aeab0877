/*
 * Sets up the managers behind a table and returns the graphics controller. AddAll is the entry
 * point: it adds the variables, the animation manager, the sounds and the graphics interface, and
 * last the controller with its sprite sets, depths and times. Sprites and clips are looked up by
 * name through Resources, so the names built here have to agree with those of the resources. The
 * depths come from TablePieces, so cards in flight or dragged stay in front of the pieces built
 * there.
 */
using Pyrrix.CardTable.Animation;
using Pyrrix.CardTable.Containers;
using Pyrrix.CardTable.Control;
using Pyrrix.CardTable.Sound;
using Pyrrix.CardTable.Updates;
using static Pyrrix.CardTable.Sound.CardSoundsControllerScript;

namespace Pyrrix.CardTable.Building;

/// <summary>
/// The managers behind a table. Each gets a root node of its own, since some outlive the scene and copies remove theirs.
/// </summary>
public static class TableManagers
{
    /// <summary>
    /// This many SoundSource components go on the one sound node, and the controller gets them as
    /// its list.
    /// </summary>
    private const int Voices = 8;
    private const int DrawPileIndex = 0;
    /// <summary>
    /// The order of both tables fixes where a card stands in the sprite list: suit times 13 plus
    /// rank, counted from 0. So hearts_5 is 2 * 13 + 4 = 30, spades_king is 51 and the joker comes
    /// last at 52.
    /// </summary>
    private static readonly string[] Suits = ["clubs", "diamonds", "hearts", "spades"];
    private static readonly string[] Ranks = ["ace", "2", "3", "4", "5", "6", "7", "8", "9", "10", "jack", "queen", "king"];

    /// <summary>Adds all five managers around the game's two interfaces, and the game's sound processor if it has one.</summary>
    public static CardGraphicsControllerScript AddAll(
        CardGraphicsInterfaceScript graphics, CardsVarInterfaceScript variables, Func<Node> cardTemplate,
        CardContainerScript dragPile, SoundProcessorBaseScript? soundProcessor = null)
    {
        new Node("CardVariables").Add(variables);
        AddAnimationManager();
        AddSounds(soundProcessor);
        new Node("CardGraphics").Add(graphics);
        return new Node("CardController").Add(new CardGraphicsControllerScript
        {
            cardTemplate = cardTemplate,
            sweepSelectionContainer = dragPile,
            cardSprites = [FallbackSet([.. Suits.SelectMany(suit => Ranks.Select(rank => $"{suit}_{rank}")), "joker"])],
            cardBackSprites = [FallbackSet(["back_first", "back_second"])],
            cardsGeneralMidPos = new Vector3(0, 0, TablePieces.FlightDepth),
            cardDealMidPos = new Vector3(0, 0, TablePieces.FlightDepth),
            cardDefaultZ = TablePieces.DragDepth,
            cardDefaultHeight = 0.2f,
            cardDealMidHeight = 0.3f,
            defaultCardAnimTime = 0.4f,
            defaultCardPosUpdateTime = 0.25f,
            defaultCardFlipTime = 0.25f,
            dragStartAnimTime = 0.1f,
            dragEndAnimTime = 0.2f,
            dealCardDelay = 0.08f,
            defaultCounterDisplay = 1,
        });
    }

    private static void AddAnimationManager() =>
        new Node("CardAnimations").Add(new MoveAnimationManagerScript { parentForMovingObjs = new Node("MovingCards") });

    /// <summary>
    /// Without a processor the controller's mySoundProcessor stays null; with one, the node and the
    /// controller share the same instance.
    /// </summary>
    private static void AddSounds(SoundProcessorBaseScript? processor)
    {
        var node = new Node("CardSounds");
        if (processor is not null) node.Add(processor);
        // Tied to the draw pile by its index, so DrawPileIndex has to follow if that container's
        // index changes.
        var shuffle = NewSpecificSoundSetting() with { containerExtraIndexes = [DrawPileIndex], clip = Clip("shuffle") };
        node.Add(new CardSoundsControllerScript
        {
            mySoundProcessor = processor,
            audioSources = [.. Enumerable.Range(0, Voices).Select(_ => node.Add<SoundSource>())],
            cardClickClip = Clip("select"),
            cardClickSettings = GetDefAudioSetting() with { pitch = 0.85f },
            cardSelectionClip = Clip("select"),
            cardDragSelectionClip = Clip("select"),
            cardDragSelectionSettings = Varied(0.8f),
            dragStartClip = Clip("drag"),
            dragEndClip = Clip("drop"),
            reArrangeStartClip = Clip("drag"),
            reArrangeEndClip = Clip("drop"),
            actionCalledClip = Clip("action"),
            cardMoveStartSpecificSettings = [shuffle],
            singleCardMoveStartClip = Clip("move"),
            singleCardMoveStartSettings = Varied(0.8f, Clip("move-2"), Clip("move-3")),
            cardMoveEndClip = Clip("land"),
            // A landing sounds twice: once for the card and once for the moves as a whole.
            cardMoveEndSettings = Varied(0.55f, Clip("land-2"), Clip("land-3")),
        });
    }

    /// <summary>
    /// Keeps the order of the names, so reordering them changes which position a sprite has in the
    /// set.
    /// </summary>
    private static CardGraphicsControllerScript.CardSpriteSetInfo FallbackSet(string[] names) =>
        new(names.Select(name => Resources.RequireSprite($"Cards/{name}")));

    /// <summary>
    /// The result may be null and is passed on as it is, in the clip fields and in the lists of
    /// alternatives.
    /// </summary>
    private static SoundClip? Clip(string name) => Resources.LoadClip($"Sounds/card-{name}");

    /// <summary>
    /// With no alternatives given, the list is empty rather than null.
    /// </summary>
    private static AudioSettings Varied(float volume, params SoundClip?[] alternatives) =>
        new(volume, true, 0.1f, 1, true, 0.08f, [.. alternatives]);
}
