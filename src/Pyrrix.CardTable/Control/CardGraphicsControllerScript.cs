using Pyrrix.CardTable.Containers;
using Pyrrix.CardTable.Items;
using Pyrrix.CardTable.Updates;

namespace Pyrrix.CardTable.Control;

/// <summary>
/// The one controller of a scene's card table: it keeps the cards and containers, moves them and follows the touch.
/// </summary>
public partial class CardGraphicsControllerScript : Component
{
    private static readonly PerWorld<CardGraphicsControllerScript?> instance = new();

    /// <summary>Builds one card: a node with a card component and an animator.</summary>
    public required Func<Node> cardTemplate;

    /// <summary>Carries the dragged cards and follows the finger; active only during a drag.</summary>
    public CardContainerScript? sweepSelectionContainer;

    /// <summary>One set for each sprite version. A card whose face lies beyond the first set is not made.</summary>
    public List<CardSpriteSetInfo> cardSprites = [];
    public List<CardSpriteSetInfo> cardBackSprites = [];

    /// <summary>The table lies in the x-z plane, seen in perspective.</summary>
    public bool isIn3D;

    public Node? parentForShadows;
    public bool applyShadowsConstPosX, applyShadowsConstPosY, applyShadowsConstPosZ;
    public bool applyShadowsConstRotX, applyShadowsConstRotY, applyShadowsConstRotZ;
    public float shadowConstPosX, shadowConstPosY, shadowConstPosZ;
    public float shadowConstRotX, shadowConstRotY, shadowConstRotZ;

    public float defaultCardAnimTime = 1;
    public float defaultCardPosUpdateTime = 0.5f;
    public float defaultCardFlipTime = 0.5f;
    public int defaultCounterDisplay;
    public int defaultPointsDisplay;
    public int defaultPilePointsDisplay;
    public bool defaultCardSweeping = true;
    public bool defaultForceOnTouchAction = true;
    public bool defaultScrollableMelds;

    /// <summary>Items take their swipe and their on-touch switch from the variable interface.</summary>
    public bool setCardsSweepSelections, setCardsOnTouchActions;
    public bool showBaseDebugLogs = true;
    public bool showExtraDebugLogs;
    public bool showErrorLogs = true;
    public float dealCardDelay = 1;
    public int dealCardsPerHand = 10;

    /// <summary>Entry i is the card whose index is i, or empty.</summary>
    public List<BaseItemScript?> cardsList = [];

    /// <summary>Entry i is the container whose index is i, or empty.</summary>
    public List<CardContainerScript?> containersList = [];

    public static CardGraphicsControllerScript? Instance => instance.Value;

    /// <summary>The card register without its empty entries.</summary>
    public IEnumerable<BaseItemScript> Cards => cardsList.Where(card => card.IsAlive())!;

    /// <summary>The container register without its empty entries.</summary>
    public IEnumerable<CardContainerScript> Containers => containersList.Where(container => container.IsAlive())!;

    private static CardGraphicsInterfaceScript? Interface => CardGraphicsInterfaceScript.Instance;

    /// <summary>Enters the item under its index; a negative one stands for the next free place at the end.</summary>
    public static void AddItemScriptToList<T>(List<T?> list, T scriptToAdd, int index, bool addToLast) where T : BaseItemScript
    {
        if (list.Contains(scriptToAdd))
        {
            if (index >= 0) scriptToAdd.index = index;
            return;
        }

        scriptToAdd.index = index < 0 ? list.Count : index;
        if (addToLast) list.Add(scriptToAdd);
        else list.PutAt(scriptToAdd.index, scriptToAdd);
    }

    /// <summary>Null for an empty entry and for an index outside the register.</summary>
    public BaseItemScript? CardAt(int index) => cardsList.ElementAtOrDefault(index).OrNull();

    /// <inheritdoc cref="CardAt"/>
    public CardContainerScript? ContainerAt(int index) => containersList.ElementAtOrDefault(index).OrNull();

    public void AddToContainersList(IEnumerable<CardContainerScript> items) => containersList.AddRange(items);

    public void MakeContainersFitTheirIndex() => FitToIndexes(containersList);

    public void MakeCardsFitTheirIndex() => FitToIndexes(cardsList);

    /// <summary>The cards that the records name, in their order, without those that do not exist.</summary>
    public List<BaseItemScript> SimpleCardsListToCardsList(IEnumerable<SimpleCardStruct> simpleCardsList) =>
        [.. simpleCardsList.Select(record => CardAt(record.index)).OfType<BaseItemScript>()];

    public CardGameState GetCurrGameState() => new() { cardsList = [.. cardsList], containersList = [.. containersList] };

    public void SetCurrGameState(CardGameState stateToApply) =>
        (cardsList, containersList) = ([.. stateToApply.cardsList], [.. stateToApply.containersList]);

    public void UpdateUI()
    {
        foreach (var item in Containers.Concat(Cards)) item.UpdateUI(false, false);
    }

    /// <summary>Loads the active scene anew.</summary>
    public void Restart()
    {
        var scene = World.ActiveScene;
        World.UnloadScene(scene);
        World.LoadSceneAsync(scene.Name);
    }

    protected override void OnCreate()
    {
        if (Instance is null) instance.Value = this;
        else Node.Destroy();
    }

    protected override void OnEnable() => UpdateUI();

    protected override void OnStart() => UpdateUI();

    private static void FitToIndexes<T>(List<T?> register) where T : BaseItemScript
    {
        var items = register.ToArray();
        register.Clear();
        foreach (var item in items)
        {
            if (item.IsAlive()) AddItemScriptToList(register, item, item.index, addToLast: false);
        }
    }

    private void LogExtra(string message)
    {
        if (showExtraDebugLogs) Log.Info(message);
    }

    private void LogError(string message)
    {
        if (showErrorLogs) Log.Error(message);
    }

    /// <summary>The faces or the backs of one card set in one sprite version.</summary>
    public struct CardSpriteSetInfo(IEnumerable<Sprite?> newSpritesList)
    {
        public List<Sprite?> spritesList = [.. newSpritesList];

        /// <summary>The index is clamped into the set.</summary>
        public readonly Sprite? GetSpriteWithIndex(int index) =>
            spritesList is { Count: > 0 } ? spritesList[Math.Clamp(index, 0, spritesList.Count - 1)] : null;
    }

    /// <summary>Copies of the two registers; the items are the table's own.</summary>
    public struct CardGameState
    {
        public List<BaseItemScript?> cardsList;
        public List<CardContainerScript?> containersList;

        public static CardGameState MakeNewCardGameState() => new() { cardsList = [], containersList = [] };

        public static CardGameState CopyGameState(CardGameState gameStateToCopy) =>
            new() { cardsList = [.. gameStateToCopy.cardsList], containersList = [.. gameStateToCopy.containersList] };
    }
}
