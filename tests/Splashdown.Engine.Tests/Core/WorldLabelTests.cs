/*
 * Checks that World.Rendering.Labels lists a WorldLabel just while it is enabled and its object is
 * attached and active. Switching either off unlists it at once, while destruction is checked after
 * a Tick because it happens in the frame.
 */
using Splashdown.Engine.Rendering;

namespace Splashdown.Engine.Tests.Core;

public class WorldLabelTests : EngineTest
{
    [Fact]
    public void A_world_label_is_drawn_only_while_it_and_its_object_are_on()
    {
        var sign = new SceneObject("Sign");
        var label = sign.AddComponent(new WorldLabel { Text = "START" });
        var labels = World.Rendering.Labels;
        Assert.Empty(labels);

        SceneObject.Attach(sign);
        Assert.Same(label, Assert.Single(labels));
        label.Enabled = false;
        Assert.Empty(labels);
        label.Enabled = true;
        sign.SetActive(false);
        Assert.Empty(labels);
        sign.SetActive(true);
        SceneObject.Destroy(sign);
        Tick();
        Assert.Empty(labels);
    }
}
