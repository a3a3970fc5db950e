/*
 * Checks which renderers a draw list takes in and in what order. Each scene is made of cards whose
 * material names serve as labels. Listed fills a new list from the game's one camera and returns
 * those names in list order, so no pixels need to be read.
 */
namespace Sprig.Tests;

public sealed class DrawListTests
{
    [Fact]
    public void Queues_come_first_then_solid_things_near_to_far_and_see_through_things_far_to_near()
    {
        using var game = PlayedGame.InOwnScene(scene =>
        {
            // The quad's background queue would sort it beside the sky, yet it is listed last:
            // what PostRender adds follows the whole scene.
            Sets.Camera(scene).PostRender += list => list.DrawScreenQuad(Named("fade", RenderQueue.BACKGROUND));
            Sets.Card(scene, Named("near glass", RenderQueue.TRANSPARENT), Vector3.UnitZ);
            Sets.Card(scene, Named("far glass", RenderQueue.TRANSPARENT), -Vector3.UnitZ);
            Sets.Card(scene, Named("far solid"), -Vector3.UnitZ);
            Sets.Card(scene, Named("near solid"), Vector3.UnitZ);
            Sets.Card(scene, Named("sky", RenderQueue.BACKGROUND), -5 * Vector3.UnitZ);
        });

        Assert.Equal(["sky", "near solid", "far solid", "far glass", "near glass", "fade"], Listed(game));
    }

    [Fact]
    public void Only_what_the_camera_can_see_is_listed()
    {
        using var game = PlayedGame.InOwnScene(scene =>
        {
            Sets.Camera(scene).Mask = Layer.Default;
            Sets.Card(scene, Named("on the edge"), new Vector3(0, 5.4f, 0));
            Sets.Card(scene, Named("above"), new Vector3(0, 5.6f, 0));
            // At the height where the card above drops out of view, the margin of 0.2 is enough to
            // keep this one listed.
            Sets.Card(scene, Named("bent into view"), new Vector3(0, 5.6f, 0)).CullMargin = 0.2f;
            Sets.Card(scene, Named("behind"), new Vector3(0, 0, 11));
            Sets.Card(scene, Named("masked")).Node.Layer = Layer.Named("MaskedOut");
            Sets.Card(scene, Named("disabled")).Enabled = false;
            Sets.Card(scene, Named("destroyed"));
        });
        // The node is destroyed after the scene is built and before the list is filled, so a
        // renderer that stayed registered would show up in the names.
        game.FindNode("destroyed").DestroyNow();

        Assert.Equal(["on the edge", "bent into view"], Listed(game));
    }

    private static Material Named(string name, int queue = RenderQueue.OPAQUE) => new(Shaders.Unlit) { Name = name, Queue = queue };

    private static string[] Listed(PlayedGame game)
    {
        var list = new DrawList();
        list.Fill(game.Find<Camera>());
        return [.. list.Items.ToArray().Select(item => item.Material.Name)];
    }
}
