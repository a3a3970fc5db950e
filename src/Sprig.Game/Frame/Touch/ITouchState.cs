namespace Sprig.Game;

/// <summary>A pooled tracker that the <see cref="TouchSystem"/> updates every frame while it is retained.</summary>
public interface ITouchState : IReusable
{
    void Update();
}
