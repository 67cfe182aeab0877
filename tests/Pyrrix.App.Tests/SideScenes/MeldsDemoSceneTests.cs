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
        var dealer = app.Find<MeldsDealerScript>();
        app.WaitUntil(() => dealer.drawPile!.myCards.Count == 10 && MoveAnimationManagerScript.Required.objsToMove.Count == 0 &&
            !field.scrollXOffsetAnimated, seconds: 120);

        var melds = field.myCards.Cast<MeldControllerScript>().ToList();
        Assert.Equal([true, false, true], melds.Take(3).Select(meld => meld.IsCanasta()));
        Assert.Equal([0, 1, 2], melds.Take(3).Select(meld => meld.currWildCardsNr));
        Assert.Equal(field.scrollXMinOffset, field.scrollXOffset);
        Assert.Equal((true, false), (field.leftArrowObj!.Active, field.rightArrowObj!.Active));
        Assert.Equal(3, app.Find<SelectionGroupControllerScript>().myCards.Count);

        var strip = app.Find<SwipeFieldControllerScript>().Node;
        var camera = Camera.Main!;
        app.Drag(camera.WorldToScreen(strip.Position - new Vector3(4, 0, 0)), camera.WorldToScreen(strip.Position + new Vector3(4, 0, 0)), frames: 30);

        Assert.Equal(0, field.scrollXOffset, 0.001f);
        Assert.Equal((false, true), (field.leftArrowObj.Active, field.rightArrowObj.Active));
        Assert.True(melds[0].Node.Position.X < melds[1].Node.Position.X);
        Assert.Empty(app.Errors);
    }
}
