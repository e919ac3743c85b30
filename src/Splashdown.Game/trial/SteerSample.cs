namespace Splashdown.Game;

/// <summary>What the player's pointer did in one frame, as far as steering is concerned.</summary>
public readonly record struct SteerSample(bool Pressed, bool Held, float PointerX);
