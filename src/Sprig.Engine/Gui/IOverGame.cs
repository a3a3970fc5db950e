namespace Sprig.Engine;

/// <summary>
/// Screens that the program itself shows over the game, such as a panel of the system's. It is called in every frame, paused
/// or not, and sees the fingers and keys before the game does: what it claims, the game never sees.
/// </summary>
public interface IOverGame
{
    /// <summary>Called just after the input has been advanced and before the game reads it.</summary>
    void TakeInput();

    /// <summary>Called once the game has asked for its own flat drawing, so that what is added here lies on top.</summary>
    void Draw();
}
