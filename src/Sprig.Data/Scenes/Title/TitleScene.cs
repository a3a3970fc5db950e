/*
 * Assembles the title screen: camera, garden, watchers, logo, play button and a curtain of leaves.
 * Build calls the helpers in turn and ends by handing the controller its button, curtain, fade and
 * sounds. The camera's field of view and the logo's height both follow from one measure, the
 * view's fixed half width at z = 0.
 */
namespace Sprig.Data;

/// <summary>The title: leaves part on a garden whose plants watch the child reach for the play button.</summary>
internal static class TitleScene
{
    private const float CAMERA_DISTANCE = 30;
    private const float HALF_WIDTH = 7.3f;

    /// <summary>Half the height of the view in the plane z = 0. The view is equally wide at every aspect.</summary>
    public static float HalfHeight => HALF_WIDTH / Screen.Aspect;

    public static void Build(Node scene)
    {
        SceneKit kit = SceneKit.Basic(scene);
        SceneSounds.AddPlayer(scene);
        SceneSounds.KeepTitle();
        Frame(kit.Camera);

        TitleGarden.AddTo(scene);
        TitleWatchers.AddTo(scene);
        var logoPlace = TitleLogo.AddTo(scene).Add(new AspectRatioMover { fix = AspectRatioMover.Fix.POSITION });
        // The mover gets the logo's height at its two limiting aspects. An aspect of 0.5, for
        // instance, gives a half height of 14.6 and a logo at 14.6 * 0.42 = 6.13.
        logoPlace.referencePosition = Vector3.UnitY * LogoHeightAt(logoPlace.referenceMinAspect);
        logoPlace.maxOffsetPosition = Vector3.UnitY * LogoHeightAt(logoPlace.referenceMaxAspect);
        AddFlight(kit.Camera.Node);

        scene.AddChild("TitleController").Add(new TitleController
        {
            playButton = PlayButtonArt.AddTo(scene, new Vector3(0, -4.7f, 3), radius: 2.15f),
            introPlane = AddLeafCurtain(kit.Gui),
            fadeQuad = kit.Fade,
            mainAudioLoop = TitleSounds.Music,
            leafFadeAudio = TitleSounds.LeafFade,
            playButtonSound = TitleSounds.AddPlayButtonSound(scene),
        });
    }

    /// <summary>The logo hangs a little below the top of the view, which rises as the screen grows longer.</summary>
    private static float LogoHeightAt(float aspect) => HALF_WIDTH / aspect * 0.42f;

    /// <summary>Looks at the origin from the front.</summary>
    public static void Frame(Camera camera)
    {
        camera.Node.LocalPosition = new Vector3(0, 0, CAMERA_DISTANCE);
        // Half the view and the camera's distance form a right triangle: at aspect 1 the angle is
        // 2 * atan(7.3 / 30), about 27 degrees.
        camera.Node.Add(new ScreenFit { Fit = _ => camera.FieldOfView = 2 * MathF.Atan(HalfHeight / CAMERA_DISTANCE) * Maths.RAD_TO_DEG });
    }

    private static void AddFlight(Node camera)
    {
        // The keys are offsets from the place Frame set, so the camera starts at z = 30 - 13 = 17
        // and backs off to 30 in 2 s. ShowLogo is called on the TitleCamera added to this same
        // node.
        camera.Add(new ClipPlayer(
            Clip.Once(TitleCamera.INTRO_CLIP, 2)
                .Move(Clip.SELF, (0, 0, -1.5f, -13), (2, 0, 0, 0, Ease.InOut))
                .Call<TitleCamera>(0.8f, title => title.ShowLogo()),
            Clip.Loop(TitleCamera.LOOP_CLIP, 14).Bob(Clip.SELF, new Vector3(0.25f, 0, 0))));
        camera.Add(new TitleCamera());
    }

    private static StateMachine AddLeafCurtain(Node gui)
    {
        const int LEAVES = 12;
        const float SECONDS = 1.5f;

        Node curtain = gui.AddChild("IntroPlane");
        Mesh leaf = Cached.Mesh("Title curtain leaf", model =>
            model.Add(Shape.Leaf(14, 7.5f, curl: 0.1f, cup: 0.1f, thickness: 0.05f), Paint.Along(0x1F8A55, 0x4DB84E, 0xA5E35A)));

        Clip parting = Clip.Hold("Parting", SECONDS);
        for (int i = 0; i < LEAVES; i++)
        {
            // Steps of 150 degrees visit all twelve multiples of 30 once, since 5 and 12 share no
            // factor, yet leaves that are neighbours in the stack point in very different
            // directions.
            float angle = i * 5 * 360f / LEAVES;
            Vector3 inward = Rotations.Euler(0, 0, angle) * Vector3.Up;
            Node node = curtain.AddMesh($"Leaf {i}", leaf, inward * -12.6f + Vector3.Forward * i * 0.6f);
            node.LocalEuler = new Vector3(0, 0, angle);

            // Leaves further forward go first: the twelfth starts at 0.075 s. The first goes last,
            // from 0.35 to 1.35 s, which still fits the 1.5 s clip.
            float start = 0.35f - i * 0.025f;
            parting.Move(node.Name, (start, Vector3.Zero), (start + 1, inward * -14, Ease.In))
                .TurnZ(node.Name, (start, 0), (start + 1, 50, Ease.In))
                .Show(node.Name, until: start + 1);
        }

        return curtain.Add(new StateMachine { Graph = new StateGraph().State(parting), Enabled = false });
    }
}
