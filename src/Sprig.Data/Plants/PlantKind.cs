namespace Sprig.Data;

/// <summary>
/// One kind of plant as its artist describes it. Every class derived from this one joins the game by itself;
/// what it likes and evolves into is in <see cref="EvolutionTree"/>.
/// </summary>
internal abstract class PlantKind(PlantTypeID type)
{
    public PlantTypeID Type => type;

    public bool IsSeedling => Name.StartsWith("Seedling");

    public string Name => type.ToString();

    /// <summary>A kind's name starts with its family's; a seedling's ends with it.</summary>
    public PlantGroupID Family => Enum.GetValues<PlantGroupID>().First(family => Name.Replace("Seedling", "").StartsWith(family.ToString()));

    public ColorSet Colors { get; protected init; }

    public Stance Stance { get; protected init; }

    /// <summary>The family's gait, unless the kind has its own.</summary>
    public Gait Gait { get => field ?? Gait.Of(Family); protected init; }

    public PersonalityType Personality { get; protected init; } = PersonalityType.Neutral;

    /// <summary>1 to 4; at 4 its steps shake the room.</summary>
    public int Weight { get; protected init; } = 2;

    /// <summary>About 0.55 times the body's depth floats it at the waterline; more sinks it.</summary>
    public float Density { get; protected init; } = 1.2f;

    public AccessoryID Eye { get; protected init; } = AccessoryID.Eye01;

    public AccessoryID Mouth { get; protected init; } = AccessoryID.Mouth01;

    public EyePlaybacksMode Blinking { get; protected init; } = EyePlaybacksMode.Synced;

    /// <summary>Eyes and mouths that this kind's cross-breeds never inherit.</summary>
    public AccessoryID[] Refuses { get; protected init; } = [];

    public Genes Genes { get; protected init; } = new(Size: 0.3f);

    /// <summary>The kind's own berry, bud or bubble: painted, about 0.5 across, standing on the origin.</summary>
    public virtual Shape Blob => Shape.Empty;

    /// <summary>The kind's own sprig: painted, about 1.1 long, growing up from the origin.</summary>
    public virtual Shape Branch => Shape.Empty;

    /// <summary>The modelled plant, made on first use.</summary>
    public PlantRig Rig => Cached.Get(Name, BuildRig);

    /// <summary>Models and bakes the plant afresh, sharing nothing with <see cref="Rig"/>.</summary>
    internal PlantRig BuildRig()
    {
        var rig = new PlantRig(this);
        Model(rig);
        rig.Finish();
        return rig;
    }

    /// <summary>Puts the kind's shapes, face and trimmings on the rig.</summary>
    protected abstract void Model(PlantRig rig);
}
