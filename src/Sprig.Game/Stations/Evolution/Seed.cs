namespace Sprig.Game;

/// <summary>The seed that a new kind hatches from: two halves that fall apart.</summary>
public sealed class Seed : UpdateManagedBehaviour, ISetuppable
{
    private static readonly int triggerA = StateMachine.Hash("open1");
    private static readonly int triggerB = StateMachine.Hash("open2");

    public required StateMachine animator;
    public required MeshRenderer leftFilter;
    public required MeshRenderer rightFilter;
    public required IReadOnlyList<SeedGraphicsContainer> graphics;

    /// <summary>For a seed that must be drawn in front of what it flies through.</summary>
    public required Material pushZMaterial;

    public enum SeedType
    {
        A,
        B,
        C,
    }

    public void Setup() => animator.Enabled = false;

    public void SetGraphics(SeedType type, bool pushZ)
    {
        foreach (SeedGraphicsContainer look in graphics)
        {
            if (look.type != type)
                continue;

            leftFilter.Mesh = look.leftMesh;
            rightFilter.Mesh = look.rightMesh;
            if (pushZ)
                leftFilter.SharedMaterial = rightFilter.SharedMaterial = pushZMaterial;
        }
    }

    /// <summary>Changes how far in front this seed is drawn, leaving later seeds as they were authored.</summary>
    public void SetPushZ(float value) =>
        leftFilter.SharedMaterial = rightFilter.SharedMaterial = pushZMaterial.Copy().With(ShaderIDHub.Instance.pushZ, value);

    /// <summary>Opens in one of two ways.</summary>
    public void Open()
    {
        animator.Enabled = true;
        animator.Fire(Rng.Value > 0.5f ? triggerA : triggerB);
    }

    /// <summary>The two halves of one look.</summary>
    public sealed record SeedGraphicsContainer(SeedType type, Mesh leftMesh, Mesh rightMesh);
}
