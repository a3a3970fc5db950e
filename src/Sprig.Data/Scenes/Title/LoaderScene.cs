/*
 * Builds the loading screen: a painted backdrop and three stories, each a mesh under an inactive
 * holder. Watering, Bubbling and Hatching each make a Story, add eyes and a bloom, and pass a
 * looping clip and the name of a prop to Machine, which adds the shared ending. LoaderController
 * receives the three state machines, whose graphs use its names for the start state and the end
 * trigger. Clips find nodes by name, so a node and the clips that move it must be renamed
 * together.
 */
namespace Sprig.Data;

/// <summary>Three little stories that pass the wait for the lab: something waits, and then it blooms.</summary>
internal static class LoaderScene
{
    private const string STORY = "Story";
    private const string BLOOM = "Bloom";
    /// <summary>
    /// The length of the ending clip. The bloom's spring is done at 1.1 seconds, which leaves it
    /// 0.2 seconds at rest.
    /// </summary>
    private const float END_SECONDS = 1.3f;

    public static void Build(Node scene)
    {
        SceneKit kit = SceneKit.Basic(scene);
        SceneSounds.AddPlayer(scene);
        TitleScene.Frame(kit.Camera);

        scene.AddModel("Loader backdrop", model => model.Add(Shape.Panel(19, 40), Paint.Hex(0xFFFFFF).Even()), new Vector3(0, 0, -6),
            Materials.Unlit(Cached.Texture("Loader backdrop", 570, 1200, PaintBackdrop, shrinks: false)));
        scene.AddChild("LoaderController").Add(new LoaderController
        {
            fadeQuad = kit.Fade,
            animators = [Watering(scene), Bubbling(scene), Hatching(scene)],
        });
    }

    private static void PaintBackdrop(Painter painter)
    {
        // One painter unit is one unit of the 19 by 40 panel. At 570 by 1200 pixels that makes 30
        // pixels a unit both ways, so circles stay round.
        painter.Frame(-9.5f, -20, 9.5f, 20);
        painter.Fill(Ink.Upward(0x7CCDB6, 0xA8E3C8, 0xD3F3D6));
        for (int i = 0; i < 75; i++)
        {
            // Five sprouts to a row, 4.2 apart, with odd rows shifted by half a step. For i = 7,
            // row 1 and column 2, x is 8.4 - 9.4 + 2.1 = 1.1 and y is 2.8 - 19.6 = -16.8.
            painter.At(i % 5 * 4.2f - 9.4f + i / 5 % 2 * 2.1f, i / 5 * 2.8f - 19.6f, () =>
            {
                painter.Oval(-0.36f, 0.2f, 0.5f, 0.24f, Ink.Hex(0xFFFFFF, 0.3f), -40);
                painter.Oval(0.32f, 0.16f, 0.42f, 0.2f, Ink.Hex(0xFFFFFF, 0.3f), 40);
            }, 25 * Shape.Wobble(i));
        }

        painter.Circle(0, -0.3f, 7.6f, Ink.Hex(0x4E7FA0, 0.3f).Blurred(0.5f));
        painter.At(0, 0, () => painter.Fill(Outline.Flower(7.8f, 16, 0.07f), 0xFFFDF2));
        painter.Circle(0, 0, 6.7f, Ink.Upward(0xFFDDAE, 0xFFF1CF, 0xFFF9E4));
        painter.Oval(0, -5, 3.8f, 0.8f, Ink.Glow(0x8A5FA8, 0.45f));
    }

    private static StateMachine Watering(Node scene)
    {
        Node story = Story(scene, "Loader pot", model =>
        {
            model.Add(Shape.Turned([new(0, 0), new(1.3f, 0), new(1.8f, 2.3f), new(2.05f, 2.3f), new(2.05f, 3), new(1.7f, 3), new(1.7f, 2.7f), new(0, 2.7f)]), 0xE9774B);
            model.Add(Shape.Dome(1.7f, 0.55f).Move(0, 2.7f), 0x7A4A3A);
            TitleWatchers.Smile(model, 0, 0.66f, 0.7f);
            model.Add(Shape.Stem(1.1f).Move(0, 3) + Shape.Leaf(1.4f, 0.85f).Turn(z: 55).Mirrored().Move(0, 3.9f), 0x72C84A);
        });
        TitleWatchers.AddEyes(story, new Vector3(0, 1.35f, 1.5f), spacing: 1.1f, radius: 0.48f, lids: 0xE9774B);
        AddBloom(story, 3.1f, 0xFF8FB1);
        story.AddModel("Loader drop", model => model.Add(Shape.Ball(0.42f).Scale(1, 1.35f, 1).Taper(0.25f, 1.4f), Paint.Upward(0x3FA4F0, 0xBDE9FF).Glossy()),
            new Vector3(0, 8.4f, 0.3f));

        // The drop lands at 0.7 seconds and shrinks to nothing by 0.72, and the pot dips lowest
        // just after, at 0.78. The drop has no size from there to the loop's end, which hides its
        // jump back to the top.
        return Machine(story, "Loader drop", Clip.Loop("Waiting", 0.9f)
            .MoveY("Loader drop", (0, 0), (0.25f, 0), (0.7f, -4.6f, Ease.In), (0.9f, -4.6f))
            .Scale("Loader drop", (0, 0), (0.25f, 1, Ease.Overshoot), (0.66f, 1), (0.72f, 0), (0.9f, 0))
            .Squash(STORY, (0, 1.03f), (0.2f, 1), (0.66f, 1), (0.78f, 0.92f)));
    }

    private static StateMachine Bubbling(Node scene)
    {
        Node story = Story(scene, "Loader flask", model =>
        {
            model.Add(Shape.Lathe([new(0, 0), new(1.4f, 0.15f), new(2.1f, 1.6f), new(1.5f, 3), new(0.7f, 3.7f), new(0.65f, 4.7f), new(0, 4.7f)]),
                Paint.Upward(0x8A5BE0, 0xB48CF5, 0xD3B8FF, 0xE2F4FF).Glossy());
            model.Add(Shape.Ring(0.72f, 0.2f).Turn(x: 90).Move(0, 4.7f), Paint.Hex(0xE9F7FF).Glossy());
            TitleWatchers.Smile(model, 0, 1.1f, 0.85f);
        });
        TitleWatchers.AddEyes(story, new Vector3(0, 1.9f, 1.95f), spacing: 1.25f, radius: 0.55f, lids: 0xB48CF5);
        AddBloom(story, 4.1f, 0xFF9A52);

        Node bubbles = story.AddChild("Bubbles");
        Clip waiting = Clip.Loop("Waiting", 1.5f).Sway(STORY, new Vector3(0, 0, 5), cycles: 2);
        for (int i = 0; i < 4; i++)
        {
            // The bubbles start a quarter of a loop apart and drift alternately left (-1) and
            // right (1).
            float phase = i / 4f, side = i % 2 * 2 - 1;
            // How far the bubble is through its rise, from 0 to 1. Dividing by the clip's own 1.5
            // seconds closes the loop: bubble 3 at 0.75 seconds is at 0.5 + 0.75, which wraps to
            // 0.25.
            float Age(float time) => Maths.Repeat(time / 1.5f + phase, 1);
            // Renamed once made, because the clip below finds each bubble by its number.
            bubbles.AddModel("Loader bubble", model => model.Add(Shape.Ball(0.55f), Paint.Upward(0xF58CC6, 0xFFE0F0).Glossy()), new Vector3(0, 4.5f, 0)).Name = $"Bubble {i}";
            // Squaring the age keeps a bubble nearly straight at first and lets it veer off later.
            // Its size is zero at ages 0 and 1, so the jump from top to bottom is not seen.
            waiting.Move($"Bubble {i}", time => new Vector3(side * Age(time) * Age(time) * 1.5f, Age(time) * 4, 0))
                .Scale($"Bubble {i}", time => new Vector3(MathF.Sqrt(MathF.Abs(MathF.Sin(Age(time) * MathF.PI)))));
        }

        // The parent of the bubbles is what passes, so the ending hides all four at once, whatever
        // size each has reached.
        return Machine(story, bubbles.Name, waiting);
    }

    private static StateMachine Hatching(Node scene)
    {
        Node story = Story(scene, "Loader acorn", model =>
        {
            model.Add(Shape.Ellipsoid(1.9f, 2, 1.7f).Taper(1.1f, 0.8f).Move(0, 2), Paint.Upward(0xD98A3C, 0xFFC670).Glossy(0.6f));
            model.Add(Shape.Ellipsoid(2.15f, 0.95f, 1.9f, bumps: 40, depth: 0.07f).Move(0, 3.5f), 0x9A5B38);
            TitleWatchers.Smile(model, 0, 1.15f, 0.75f);
        });
        TitleWatchers.AddEyes(story, new Vector3(0, 1.9f, 1.55f), spacing: 1.2f, radius: 0.52f, lids: 0xF0AE58);
        AddBloom(story, 3.7f, 0xB89AF5);
        Node stalk = story.AddModel("Loader stalk", model => model.Add(Shape.Stem(0.9f, 0.3f, 0.2f), 0x8A5030), new Vector3(0, 4.2f, 0));

        // The acorn crouches at 0.08 seconds, before it leaves the ground at 0.15, and stretches
        // on the way up.
        return Machine(story, stalk.Name, Clip.Loop("Waiting", 0.8f)
            .MoveY(STORY, (0, 0), (0.15f, 0), (0.45f, 2, Ease.Out), (0.75f, 0, Ease.In))
            .Squash(STORY, (0, 0.85f), (0.08f, 0.8f), (0.25f, 1.15f), (0.5f, 1), (0.74f, 1.05f)));
    }

    /// <summary>
    /// Returns the mesh node, not its holder. The bloom and the props hang from that node and so
    /// move and squash with it, while Machine reaches the holder through Parent.
    /// </summary>
    private static Node Story(Node scene, string name, Action<Model> build)
    {
        Node holder = scene.AddChild(name, new Vector3(0, -4.3f, 0));
        holder.Active = false;
        holder.LocalScale = new Vector3(1.15f);
        return holder.AddMesh(STORY, Cached.Mesh(name, build));
    }

    /// <summary>
    /// The petal colour is part of the cache name, so each colour gets a mesh of its own.
    /// </summary>
    private static void AddBloom(Node story, float height, int petals) =>
        story.AddMesh(BLOOM, Cached.Mesh($"Loader bloom {petals}", model => model.Add(TitleGarden.Flower(1.25f, petals).Scale(2.9f))), new Vector3(0, height, 0));

    /// <summary>Plays the waiting at least once, however quick the load, and ends by trading <paramref name="passing"/> for the bloom.</summary>
    private static StateMachine Machine(Node story, string passing, Clip waiting)
    {
        // Keeps the bloom at no size while the story waits. This adds to the caller's clip in
        // place, so it must come before the clip is sampled below.
        waiting.Scale(BLOOM, (0, 0));
        // The prop is gone from the first moment. At 0.2 seconds, when the story is squashed
        // lowest, the bloom starts to grow and the sound plays, or is skipped if there is no audio
        // instance.
        Clip end = Clip.Hold("End", END_SECONDS)
            .Squash(STORY, (0, 1), (0.2f, 0.7f), (0.9f, 1, Ease.Spring))
            .Scale(passing, (0, 0))
            .Scale(BLOOM, (0, 0), (0.2f, 0), (1.1f, 1, Ease.Spring))
            .Call<StateMachine>(0.2f, _ => SimplyAudio.Instance?.PlayEffect(TitleSounds.LoaderEnd));

        Node holder = story.Parent!;
        // Poses the nodes at the clip's first moment, so that the bloom does not stand there
        // full-sized before the machine runs.
        waiting.Sample(holder, 0);
        // The waiting clip serves two states: once through under the start name, then looping
        // under its own name. Only the second answers the end trigger.
        return holder.Add(new StateMachine
        {
            Enabled = false,
            Graph = new StateGraph()
                .State(LoaderController.START_STATE, waiting).Then(waiting.Name, fade: 0)
                .State(waiting).On(LoaderController.END_TRIGGER, end.Name, fade: 0)
                .State(end),
        });
    }
}
