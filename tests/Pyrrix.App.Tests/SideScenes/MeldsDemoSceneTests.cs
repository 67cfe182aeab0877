/*
 * Runs the melds demo scene headlessly and checks how its row of melds scrolls and fits the
 * window. Both tests start the scene, wait in WaitForTheDeal until dealing and movement are over,
 * and then compare the field's offsets, arrows and widths with what the camera shows.
 */
using Pyrrix.CardTable.Animation;
using Pyrrix.CardTable.Containers;
using Pyrrix.CardTable.Containers.Melds;
using Pyrrix.CardTable.Demo;

namespace Pyrrix.App.Tests.SideScenes;

public sealed class MeldsDemoSceneTests
{
    [Fact]
    public void The_table_deals_itself_into_an_overfull_row_that_the_strip_scrolls()
    {
        using var app = new GameApp(new GameSetup { Scene = MeldsDemoScene.Name });
        var field = app.Find<MeldFieldScript>();
        var dealer = WaitForTheDeal(app, field);

        var melds = field.myCards.Cast<MeldControllerScript>().ToList();
        // The second meld, with one wild card, is no canasta, while the third is one despite
        // holding two.
        Assert.Equal([true, false, true], melds.Take(3).Select(meld => meld.IsCanasta()));
        Assert.Equal([0, 1, 2], melds.Take(3).Select(meld => meld.currWildCardsNr));
        // The row starts at its minimum offset with only the left arrow active; the drag below
        // must bring the offset to 0 and swap the arrows.
        Assert.Equal(field.scrollXMinOffset, field.scrollXOffset);
        Assert.Equal((true, false), (field.leftArrowObj!.Active, field.rightArrowObj!.Active));
        Assert.Equal(3, app.Find<SelectionGroupControllerScript>().myCards.Count);

        var strip = app.Find<SwipeFieldControllerScript>().Node;
        var camera = Camera.Main!;
        // Drag takes screen points, so both ends are converted from the world: from 4 units left
        // of the strip's centre to 4 units right, 8 in all.
        app.Drag(camera.WorldToScreen(strip.Position - new Vector3(4, 0, 0)), camera.WorldToScreen(strip.Position + new Vector3(4, 0, 0)), frames: 30);

        Assert.Equal(0, field.scrollXOffset, 0.001f);
        Assert.Equal((false, true), (field.leftArrowObj.Active, field.rightArrowObj.Active));
        Assert.True(melds[0].Node.Position.X < melds[1].Node.Position.X);
        Assert.Empty(app.Errors);
    }

    [Fact]
    public void A_narrow_window_narrows_the_field_so_that_its_arrows_and_both_ends_stay_in_sight()
    {
        using var app = new GameApp(new GameSetup { Scene = MeldsDemoScene.Name, Size = GameSetup.Portrait });
        var field = app.Find<MeldFieldScript>();
        var dealer = WaitForTheDeal(app, field);

        var camera = Camera.Main!;
        var strip = app.Find<SwipeFieldControllerScript>().Node.Get<BoxCollider>()!;
        Node[] ends = [field.leftArrowObj!, field.myCards[^1].Node, dealer.drawPile!.Node, app.Find<SelectionGroupControllerScript>().Node];
        Assert.True(field.leftArrowObj!.Active);
        // Viewport X runs from 0 to 1 across the window, so each node's centre must lie at least
        // 2% inside either edge.
        Assert.All(ends, node => Assert.InRange(camera.WorldToViewport(node.Position).X, 0.02f, 0.98f));
        Assert.Equal(field.containersSpaceWidth, strip.Size.X);
        Assert.True(field.containersSpaceWidth < 5);

        // Widening the running window must restore the field and the strip's collider together,
        // from under 5 units to 12.
        app.Resize(GameSetup.Landscape.Width, GameSetup.Landscape.Height);
        Assert.Equal((12f, 12f), (field.containersSpaceWidth, strip.Size.X));
    }

    private static MeldsDealerScript WaitForTheDeal(GameApp app, MeldFieldScript field)
    {
        var dealer = app.Find<MeldsDealerScript>();
        // A full draw pile alone is not enough: cards may still be flying or the row still
        // scrolling, and the tests would then read passing offsets and arrow states.
        app.WaitUntil(() => dealer.drawPile!.myCards.Count == 10 && MoveAnimationManagerScript.Required.objsToMove.Count == 0 &&
            !field.scrollXOffsetAnimated, seconds: 120);
        return dealer;
    }
}
