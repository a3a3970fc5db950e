namespace Sprig.Data;

/// <summary>The state machine that every plant acts with, in one version for each family.</summary>
public static class PlantAnimations
{
    private const string RESTING = "IdleNeutralLoop";
    private const string TO_RESTING = "TransitionToIdleLoop";
    private const string INTERRUPT = "interrupt";

    public static AnimatorControllerHub Hub { get; } = new()
    {
        controllerEntries = [.. Temper.All.Select(temper => new AnimatorControllerHub.AnimationControllerEntry(temper.Group, Graph(temper)))],
    };

    /// <summary>Gives a plant its machine, on the node that holds its bones, and returns the part that drives it.</summary>
    public static CharacterAnimator Animate(CharacterPlant plant, Node model, PlantGroupID group)
    {
        StateGraph graph = Hub.GetDefaultAnimatorForPlant(group);
        model.Add(new StateMachine { Graph = graph, Enabled = false });
        model.Add(new CharacterEventReceiver { character = plant });
        return plant.Node.Add(new CharacterAnimator { animatorMetadata = Describe(graph) });
    }

    private static StateGraph Graph(Temper temper)
    {
        var acts = new PlantActs(temper);
        var graph = new StateGraph();
        StateGraph Add(Clip clip) => graph.State(clip.Name, Masked(clip), temper.Tempo);

        Motion resting = Motion.Blend("personality", [.. acts.Resting().Select(Masked)]);
        graph.State(RESTING, resting, temper.Tempo);
        graph.State(TO_RESTING, resting, temper.Tempo).Then(RESTING, at: 0);

        Clip[] oneShots =
        [
            acts.LookAbout(), acts.Dance(), acts.Yawn(), acts.Jump(), acts.Twirl(), acts.DoubleHop(), acts.Tap(), acts.Hello(),
            acts.LookLeft(), acts.LookRight(), acts.Surprised(), acts.Puke(), acts.Hate(), acts.Yummy(),
        ];
        foreach (Clip clip in oneShots)
            Add(clip).On(INTERRUPT, RESTING).Then(RESTING, fade: 0.25f);

        foreach (Clip clip in (Clip[])[acts.JumpBuildup(), acts.Eat(), acts.Taste(), acts.EvolutionBuildup()])
            Add(clip).On(INTERRUPT, RESTING);

        // Nothing may cut these short: the seed must come out.
        foreach (Clip clip in (Clip[])[acts.Spit(), acts.Fart()])
            Add(clip).Then(RESTING, fade: 0.25f);

        (Clip Start, Clip Loop, Clip End)[] stations =
            [(acts.LikeStart(), acts.LikeLoop(), acts.LikeEnd()), (acts.DislikeStart(), acts.DislikeLoop(), acts.DislikeEnd())];
        foreach ((Clip start, Clip loop, Clip end) in stations)
        {
            Add(start).On(INTERRUPT, end.Name).Then(loop.Name);
            Add(loop).On(INTERRUPT, end.Name);
            Add(end).Then(RESTING, fade: 0.25f);
        }

        return graph;
    }

    private static Motion Masked(Clip clip) => Motion.Blend("FullBodyBlend", clip, clip.Without(Act.MovesLegs));

    private static AnimatorMetadata Describe(StateGraph graph) => new()
    {
        animatorName = "Plant",
        stateMetadata =
        [
            .. graph.States.Select(state => new AnimatorStateMetadata
            {
                nameHash = state.Id,

                // A request for the resting loop by its own name means "fade out", so it must not count as granted already.
                animGroupID = state.Name == RESTING ? StateMachine.Hash(TO_RESTING) : state.Id,
                hasAutoTransition = state.LeavesByItself,
                hasInterruptTransition = state.LeavesOn(INTERRUPT),
            }),
        ],
    };
}
