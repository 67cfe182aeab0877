using Pyrrix.CardTable.Animation;
using Pyrrix.CardTable.Containers;
using Pyrrix.CardTable.Control;
using Pyrrix.CardTable.Items;
using Pyrrix.Testing;
using SkiaSharp;

namespace Pyrrix.CardTable.Tests;

/// <summary>A bare table with a controller, on which a test lays out just the items that it is about.</summary>
internal sealed class Tabletop : Driver
{
    private int cardsMade;

    public Tabletop()
    {
        Rng.Seed(7);
        Faces = [.. Enumerable.Range(0, 8).Select(i => NewSprite($"face {i}"))];
        Back = NewSprite("back");
        new Node("Camera") { Position = new Vector3(0, 0, -10) }.Add<Camera>();
        Controller = new Node("Controller").Add(new CardGraphicsControllerScript
        {
            cardTemplate = () => Card().Node,
            cardSprites = [new(Faces)],
            cardBackSprites = [new([Back])],
        });
    }

    public CardGraphicsControllerScript Controller { get; }

    public Sprite[] Faces { get; }

    public Sprite Back { get; }

    public static Sprite NewSprite(string name)
    {
        using var pixels = new SKBitmap(4, 6);
        using var png = pixels.Encode(SKEncodedImageFormat.Png, 100);
        return Sprite.Decode(name, png.ToArray())!;
    }

    public static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 0.002f, $"Expected {expected}, but it is {actual}.");

    public static Sprite? Shown(BaseItemScript item) => item.Node.Get<SpriteRenderer>()!.Sprite;

    /// <summary>The numbers of the container's cards, bottom first. Cards are numbered as they are made, from 0.</summary>
    public static int[] Order(CardContainerScript container) => [.. container.myCards.Select(item => item.index)];

    /// <summary>A loose card, one unit wide.</summary>
    public CardScript Card(bool front = true)
    {
        var node = new Node($"Card {cardsMade}");
        node.Add(new SpriteRenderer { Size = new Vector2(1, 1.4f) });
        node.Add(new BoxCollider { Size = new Vector3(1, 1.4f, 0) });
        node.Add<MoveAnimationScript>();
        var card = node.Add(new CardScript { index = cardsMade, frontSpriteIndex = cardsMade++, front = front });
        card.ForceUpdateSpriteInfo();
        return card;
    }

    /// <summary>Starts the container with that many new cards in their places.</summary>
    public T Lay<T>(T container, int cards = 0) where T : CardContainerScript
    {
        new Node(typeof(T).Name).Add(container);
        for (var i = 0; i < cards; i++) Card().ChangeOwner(container);
        Step();
        return container;
    }

    public void Move(BaseItemScript card, CardContainerScript target, float time = 1) =>
        Controller.MoveCards(new CardMoveData(CardMoveType.STRAIGHT, target, card.GetAnimScript()!, time: time));

    public void Settle() => WaitUntil(() => MoveAnimationManagerScript.Required.objsToMove.Count == 0, seconds: 20);
}
