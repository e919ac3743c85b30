namespace Splashdown.Game;

/// <summary>
/// What the player's pointer and steering keys did in one frame, as far as steering is concerned: the press, the
/// pointer's place across the screen, and the keys' or stick's push (-1 left to 1 right).
/// </summary>
public readonly record struct SteerSample(bool Pressed, bool Held, float PointerX, float KeyAxis = 0f);
