namespace Torvane.Engine.Tests;

public class SceneListTests : StageTest
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test, so no count of still fills carries
    /// over from one test to another.
    /// </summary>
    readonly SceneList m_list = new();

    [Fact]
    public void AShootersScreenRightIsMinusXAndConversionsAgree()
    {
        // Turned half round, the camera looks down minus z. From (1, 2, 3) the point is off by
        // (-10, 5, -100): 100 deep, above the centre, and to the right because minus x is now on
        // the right.
        new Node("Eye").Placed(1, 2, 3).Turned(0, 180, 0).With(out Camera camera).Spawn();
        var point = new Vector3(-9, 7, -97);

        var onScreen = camera.WorldToScreen(point);

        Assert.True(onScreen.X > Screen.Center.X && onScreen.Y > Screen.Center.Y);
        Assert.Equal(100, onScreen.Z, 0.001f);
        Assert.True(Vector3.Distance(point, camera.ScreenToWorld(onScreen)) < 0.001f);
        var ray = camera.ScreenRay(onScreen.XY);
        Assert.True(Vector3.Distance(point, ray.At(Vector3.Distance(point, ray.Origin))) < 0.001f);
    }

    [Fact]
    public void ACameraGetsWhatItSeesWithGlassFromFarToNear()
    {
        new Node("Eye").With(new Camera { Layers = ~LayerMask.Of(9), Far = 100 }).Spawn();
        Cube(0, 10);
        Cube(0, -10);
        Cube(50, 10);
        Cube(0, 200);
        Cube(0, 11).Layer = 9;
        Cube(0, 12).Active = false;
        Cube(0, 5, Material.Translucent);
        Cube(0, 50, Material.Translucent);

        m_list.Fill();

        // Five of the eight cubes drop out: one behind the camera, one too far to the side at x =
        // 50, one past Far, one on the masked layer 9 and one inactive. The glass was spawned near
        // first, so 50 before 5 shows the sorting.
        Assert.Equal([10f], m_list.Passes[0].Solid.ToArray().Select(item => item.World.M43));
        Assert.Equal([50f, 5f], m_list.Passes[0].SeeThrough.ToArray().Select(item => item.World.M43));
    }

    [Fact]
    public void TargetsDrawFirstAndABareSkyJoinsTheCameraAboveIt()
    {
        var target = new RenderTarget(8, 8);
        new Node("Cameras").With(new Camera { Order = 1, Clear = CameraClear.Depth }, new Camera { Layers = LayerMask.None },
            new Camera { Order = 5, Target = target }).Spawn();
        Cube(0, 10);

        m_list.Fill();

        // Three cameras give two passes. The target's comes first in spite of its Order of 5. The
        // camera that sees no layers adds only its sky, which the depth-clearing camera above it
        // takes over in place of a pass of its own.
        Assert.Equal([(target, CameraClear.Sky, 1), (null, CameraClear.Sky, 1)],
            m_list.Passes.ToArray().Select(pass => (pass.Target, pass.Clear, pass.Solid.Length)));
    }

    /// <summary>
    /// A cube's stand-in from 100 units of picture height, 87 units away for a 60 degree camera and 1143 for a 5 degree one; and
    /// nothing from 200 units, 173 away for the wide camera and 2287 for the narrow one.
    /// </summary>
    [Theory]
    [InlineData(60, 50, "fine")]
    [InlineData(60, 120, "stand-in")]
    [InlineData(5, 120, "fine")]
    [InlineData(5, 2000, "stand-in")]
    [InlineData(60, 300, "nothing")]
    [InlineData(5, 3000, "nothing")]
    public void AFarViewDrawsItsStandInUnlessTheCameraIsZoomedIn(float fieldOfView, float distance, string drawn)
    {
        new Node("Eye").With(new Camera { FieldOfView = fieldOfView, Far = 5000 }).Spawn();
        var standIn = new MeshBuilder().Box(Vector3.Zero, Vector3.One).Build();
        Cube(0, distance).Require<MeshView>().Far = new StandIn(standIn, From: 100) { Beyond = new StandIn(null, From: 200) };

        m_list.Fill();

        Assert.Equal(drawn == "nothing" ? [] : [drawn == "fine" ? Mesh.Cube : standIn],
            m_list.Passes[0].Solid.ToArray().Select(item => item.Mesh));
    }

    /// <summary>
    /// A host may keep what the still items drew for as long as their signature holds, so it must follow their looks.
    /// </summary>
    [Theory]
    [InlineData("the moving cube moves", false)]
    [InlineData("the still cube moves", true)]
    [InlineData("the still cube's tint changes", true)]
    [InlineData("its material's colour changes", true)]
    [InlineData("its material's texture is written", true)]
    public void StillSceneryDrawsFirstAndSignsWhatItLooksLike(string change, bool changesTheSignature)
    {
        new Node("Eye").With(new Camera()).Spawn();
        var texture = new Texture(2, 2);
        var material = Material.Matte.With(texture);
        var still = Cube(0, 10, material);
        still.Require<MeshView>().IsStatic = true;
        var moving = Cube(0, 5);
        m_list.Fill();
        // The pass is held across the second Fill, which updates it in place; the signature is
        // copied out now so that the old value is there to compare with.
        var pass = m_list.Passes[0];
        var signature = pass.StillSignature;
        // The still cube comes first although it is farther away, so the first StillCount items of
        // Solid are the still ones.
        Assert.Equal([10f, 5f], pass.Solid.ToArray().Select(item => item.World.M43));
        Assert.Equal(1, pass.StillCount);

        // The change is only chosen here and runs after the first signature is taken. The last arm
        // stands for the written texture.
        Action act = change switch
        {
            "the moving cube moves" => () => moving.LocalPosition += Vector3.UnitX,
            "the still cube moves" => () => still.LocalPosition += new Vector3(0.01f, 0, 0),
            "the still cube's tint changes" => () => still.Require<MeshView>().Tint = Color.Hex(0xFF0000),
            "its material's colour changes" => () => material.Color = Color.Hex(0x00FF00),
            _ => texture.Touch,
        };
        act();
        m_list.Fill();

        Assert.Equal(changesTheSignature, pass.StillSignature != signature);
    }

    [Fact]
    public void AMoverCountsAsStillOnlyWhileItHoldsItsPlaceAndLooks()
    {
        new Node("Eye").With(new Camera()).Spawn();
        // A copy, since the test changes the material's emission later and the shared matte
        // material must not glow in other tests.
        var mover = Cube(0, 10, Material.Matte.Copy());
        int StillAfter(int frames)
        {
            for (int i = 0; i < frames; i++)
                m_list.Fill();
            return m_list.Passes[0].StillCount;
        }

        // Fills add up over the calls: the cube is not yet still after 5 and is by the 15th. One
        // fill after a move it counts as moving again, and a changed emission resets it in the
        // same way without any move.
        Assert.Equal(0, StillAfter(5));
        Assert.Equal(1, StillAfter(10));
        mover.LocalPosition += Vector3.UnitX;
        Assert.Equal(0, StillAfter(1));
        Assert.Equal(1, StillAfter(10));
        mover.Require<MeshView>().Material.Emission = Color.Hex(0x202020);
        Assert.Equal(0, StillAfter(1));
    }

    [Fact]
    public void ABusyFrameMakesNoGarbage()
    {
        new Node("Eye").With(new Camera()).Spawn();
        // The mix sends work down each path: every third cube is see-through, every fourth is
        // static, and the rest become still by holding their place.
        for (int i = 0; i < 200; i++)
            Cube(i % 5, 10 + i, i % 3 == 0 ? Material.Translucent : null).Require<MeshView>().IsStatic = i % 4 == 0;
        Cube(0, 5).With(new ParticleEmitter(new() { Loop = true, Rate = 60, Limit = 20 }),
            new LineView { Points = { default, new(9) } });
        void Play(int frames)
        {
            for (int i = 0; i < frames; i++)
            {
                Stage.Frame(1 / 60f);
                m_list.Fill();
            }
        }

        // The first second lets buffers grow and one-time work finish, so that the count covers
        // settled frames alone. It is taken for this thread, so tests on other threads do not
        // disturb it.
        Play(60);
        long before = GC.GetAllocatedBytesForCurrentThread();
        Play(60);

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    [Fact]
    public void AnEffectWaitsOutItsDelayPlaysOnceAndRemovesItself()
    {
        // The burst gives 5 and half a second at 21 a second gives 10 whole particles, 15 in all.
        // Emission ends at 1 second and the last particles die by 3, before the runs add up to 3.4
        // seconds.
        var style = new ParticleStyle { Delay = 0.5f, Duration = 0.5f, Burst = 5, Rate = 21, Lifetime = 2 };
        var node = new Node("Effect").With(out var emitter, new ParticleEmitter(style) { DestroysWhenDone = true }).Spawn();

        Host.Run(0.4f);
        Assert.Equal((true, 0), (emitter.IsPlaying, emitter.Count));
        Host.Run(1);
        Assert.Equal((false, 15), (emitter.IsEmitting, emitter.Count));
        Host.Run(2);
        Assert.False(node.IsAlive());
    }

    [Fact]
    public void AMovingCasterChangesTheSharpShadowButNotItsStillPart()
    {
        new Node("Eye").With(new Camera()).Spawn();
        Cube(0, 8).Require<MeshView>().IsStatic = true;
        var mover = Cube(2, 6);
        // Too far away for the sharp shadow, so it must be missing from the still casters below.
        Cube(0, 500).Require<MeshView>().IsStatic = true;
        m_list.Fill();
        var sharp = m_list.Shadows.Sharp;
        var (still, whole) = (sharp.StillSignature, sharp.Signature);

        mover.LocalPosition += new Vector3(0.5f, 0, 0);
        m_list.Fill();

        Assert.Equal([8f], sharp.StillCasters.ToArray().Select(item => item.World.M43));
        Assert.Equal([6f], sharp.MovingCasters.ToArray().Select(item => item.World.M43));
        Assert.Equal(still, sharp.StillSignature);
        Assert.NotEqual(whole, sharp.Signature);

        // The host redraws only the patch of the map that the mover covers.
        var onMap = Vector3.Transform(mover.Position, sharp.FromWorld);
        Assert.True(sharp.MovingArea.Contains(new Vector2(onMap.X, onMap.Y)), $"{sharp.MovingArea} should hold {onMap}");
        // The lower bound rules out an empty area; the upper one rules out an area so wide that it
        // would hold the mover wherever it stood.
        Assert.InRange(sharp.MovingArea.Width * sharp.MovingArea.Height, 1e-6f, 0.05f);
    }

    [Fact]
    public void ACasterThatHoldsItsPlaceJoinsTheStillShadowUntilItMoves()
    {
        new Node("Eye").With(new Camera()).Spawn();
        var mover = Cube(2, 6);
        (int Still, int Moving) CastersAfter(int frames)
        {
            for (int i = 0; i < frames; i++)
                m_list.Fill();
            return (m_list.Shadows.Sharp.StillCasters.Length, m_list.Shadows.Sharp.MovingCasters.Length);
        }

        Assert.Equal((0, 1), CastersAfter(5));
        var signature = m_list.Shadows.Sharp.StillSignature;
        Assert.Equal((1, 0), CastersAfter(10));
        // Nothing moved, yet the still part gained a caster, so its signature must change or a
        // host would go on using a still shadow without the cube.
        Assert.NotEqual(signature, m_list.Shadows.Sharp.StillSignature);
        mover.LocalPosition += new Vector3(0.5f, 0, 0);
        Assert.Equal((0, 1), CastersAfter(1));
    }

    [Fact]
    public void AMoverKeepsTheSharpShadowUntilItHasDriftedHalfATexel()
    {
        new Node("Eye").With(new Camera()).Spawn();
        var mover = Cube(2, 6);
        m_list.Fill();
        var sharp = m_list.Shadows.Sharp;
        var drawn = sharp.Signature;
        // Span / ShadowSize is the width of one texel in world units, so a step is 0.4 of a texel.
        var step = new Vector3(0.4f * sharp.Span / Graphics.Preset.ShadowSize, 0, 0);

        mover.LocalPosition += step;
        m_list.Fill();
        Assert.Equal(drawn, sharp.Signature);

        // The second step brings the drift to 0.8 of a texel. Drift is measured from where the
        // shadow was last drawn; measured from fill to fill, a slow mover would never pass the
        // half and its shadow would stay behind.
        mover.LocalPosition += step;
        m_list.Fill();
        Assert.NotEqual(drawn, sharp.Signature);

        mover.LocalRotation = Quaternion.FromEuler(0, 30, 0);
        // Read after the turn but before Fill, so it is still the signature of the unturned cube.
        drawn = sharp.Signature;
        m_list.Fill();
        Assert.NotEqual(drawn, sharp.Signature);
    }

    /// <summary>
    /// Spawns at height 0, level with a camera left at the origin, which looks along plus z.
    /// Without a material the cube counts as solid.
    /// </summary>
    static Node Cube(float x, float z, Material? material = null) =>
        new Node("Cube").Placed(x, 0, z).Showing(Mesh.Cube, material).Spawn();
}
