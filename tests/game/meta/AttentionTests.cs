/*
 * Builds a three-level chain of indicators from a text scene, then checks that a dark update from
 * the lowest one still climbs through a middle one that is already dark and puts out the top one.
 */
namespace Velmora.Tests.Meta;

public class AttentionTests
{
    [Fact]
    public void ABadgeGoingDarkReachesTheGrandparentThroughADarkParent() => Sandbox.Run(() =>
    {
        Game.Start();
        var menu = Scene.LoadText("""
            AttentionIndicator: {attentionIndicatorObject: Mark, attentionType: LoadoutItems}
            children:
              Mark: {active: false}
              Tab:
                AttentionIndicator: {attentionIndicatorObject: Mark, parent: ..}
                children:
                  Mark: {active: false}
                  Cask:
                    TimerAttentionIndicator: {attentionIndicatorObject: Mark, attentionType: Brewery, tierIndex: 0, parent: ..}
                    children:
                      Mark: {active: false}
            """);
        Sim.Frames();
        var (grandparent, parent) = (menu.Require<AttentionIndicator>(), menu.Find("Tab")!.Require<AttentionIndicator>());

        // Only the top indicator listens for this type, so it lights while the tab stays dark; the
        // next update must pass a parent whose own state does not change.
        AttentionController.SendAttentionData(new LoadoutItemsAttentionData { IsActive = true });
        Assert.Equal((true, false), (grandparent.IsActivated, parent.IsActivated));

        BreweryController.SendAttentionData();
        Assert.False(grandparent.IsActivated);
    });
}
