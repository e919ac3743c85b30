using Splashdown.Content.Models;
using Splashdown.Engine;

namespace Splashdown.Content.Racers;

/// <summary>
/// Gives the player's rider, mat and glider a bright outline instead of the rivals' dark one. The skin models are
/// put on while the race is assembled, after the player is made, so the outlines are turned at the first frame.
/// </summary>
public sealed class PlayerOutline : Component
{
    protected override void OnStart() => ModelOutline.Brighten(SceneObject);
}
