/*
 * Follows a FracturedExplosion through its cycle: initialised with the solid object shown,
 * exploded into flying pieces that shrink after a delay, and restored to where it began. The
 * nested Crate builds the hierarchy, fills in the component's fields and calls Init, so each test
 * starts from a ready crate. Tests then call Explode or Restore and step the scene, checking
 * parents, velocities, scales and how often the callback ran. A second Explode has no effect until
 * Restore or Init has put the pieces back.
 */
using System.Numerics;
using Quorvane.Engine;

namespace Quorvane.Tests.Tween;

/// <summary>
/// A crate at (5, 0, 0) whose broken copy holds three weightless-gravity pieces: one a unit to the
/// right, one a unit forward and turned, and one right at the solid object's centre.
/// </summary>
public class FracturedExplosionTests
{
    /// <summary>
    /// Force divided by mass gives the expected launch speed, 6 / 2 = 3 units per second. The mass
    /// differs from 1 so that ignoring it would show.
    /// </summary>
    private const float FORCE = 6f;
    private const float MASS = 2f;
    /// <summary>
    /// Away from the origin, so that mixing up local and world positions changes the results.
    /// </summary>
    private static readonly Vector3 crateAt = new(5f, 0f, 0f);
    private static readonly Vector3 turned = new(0f, 30f, 0f);

    private sealed class Crate
    {
        public Crate(float scaleDelay = 0.2f, float scaleDuration = 0.3f)
        {
            var root = new GameObject("Crate").Transform;
            root.Position = crateAt;
            Solid = new GameObject("Solid");
            Solid.Transform.SetParent(root, worldPositionStays: false);
            Broken = new GameObject("Broken");
            Broken.Transform.SetParent(root, worldPositionStays: false);
            Right = Piece("Right", new Vector3(1f, 0f, 0f), Vector3.Zero);
            Forward = Piece("Forward", new Vector3(0f, 0f, 1f), turned);
            Centre = Piece("Centre", Vector3.Zero, Vector3.Zero);
            // Fields are filled in before Init, which hides the broken copy and records the
            // pieces; the pieces must therefore already be in place.
            Explosion = root.GameObject.AddComponent<FracturedExplosion>();
            Explosion.solidObject = Solid;
            Explosion.fracturedObject = Broken;
            Explosion.force = FORCE;
            Explosion.scaleDelay = scaleDelay;
            Explosion.scaleDuration = scaleDuration;
            Explosion.scaleEasing = Ease.Type.QuadIn;
            Explosion.Init();
        }

        public GameObject Solid { get; }
        public GameObject Broken { get; }
        public Rigidbody Right { get; }
        public Rigidbody Forward { get; }
        public Rigidbody Centre { get; }
        public FracturedExplosion Explosion { get; }
        public Rigidbody[] Pieces => new[] { Right, Forward, Centre };

        private Rigidbody Piece(string name, Vector3 local, Vector3 euler)
        {
            var body = new GameObject(name).AddComponent<Rigidbody>();
            // Parented before the local pose is set, so the position and angles below are relative
            // to the broken copy.
            body.Transform.SetParent(Broken.Transform, worldPositionStays: false);
            body.Transform.LocalPosition = local;
            body.Transform.LocalEulerAngles = euler;
            // Without gravity the velocity after an explosion is the launch alone and can be
            // compared exactly.
            body.UseGravity = false;
            body.Mass = MASS;
            return body;
        }
    }

    /// <summary>
    /// Directions run from the epicentre to each piece. From the solid's position, Right flies
    /// along X at 3, while Centre sits on the epicentre, has no direction and stays still. From one
    /// unit behind, Right's offset is (1, 0, 1), giving about (2.12, 0, 2.12), and Centre gets (0,
    /// 0, 3).
    /// </summary>
    public static TheoryData<Vector3?, Vector3, Vector3> Epicentres => new()
    {
        // epicentre (null: the solid object's position), velocity of Right, velocity of Centre
        { null, new Vector3(FORCE / MASS, 0f, 0f), Vector3.Zero },
        { crateAt + new Vector3(0f, 0f, -1f), Vector3.Normalize(new Vector3(1f, 0f, 1f)) * (FORCE / MASS), new Vector3(0f, 0f, FORCE / MASS) },
    };

    [Theory]
    [MemberData(nameof(Epicentres))]
    public void PiecesDetachAndFlyAwayFromTheEpicentre(Vector3? epicentre, Vector3 rightVelocity, Vector3 centreVelocity)
    {
        using var scene = new TweenScene();
        var crate = new Crate();
        Assert.True(crate.Solid.ActiveSelf);
        Assert.False(crate.Broken.ActiveSelf);
        scene.Frames(1);

        if (epicentre is { } point) crate.Explosion.Explode(point);
        else crate.Explosion.Explode();

        Assert.False(crate.Solid.ActiveSelf);
        Assert.True(crate.Broken.ActiveSelf);
        Assert.All(crate.Pieces, p => Assert.Null(p.Transform.Parent));
        // Detaching must keep the world position, here (6, 0, 0); keeping the local one would
        // throw the piece back to (1, 0, 0).
        Assert.Equal(crateAt + Vector3.UnitX, crate.Right.Transform.Position);
        Assert.True(Vector3.Distance(rightVelocity, crate.Right.Velocity) < 1e-4f, $"{crate.Right.Velocity}");
        Assert.True(Vector3.Distance(centreVelocity, crate.Centre.Velocity) < 1e-4f, $"{crate.Centre.Velocity}");

        scene.Frames(30);
        // A positive dot product means the piece has moved in the launch direction, whatever
        // distance it covered.
        Assert.True(Vector3.Dot(crate.Right.Transform.Position - crateAt - Vector3.UnitX, rightVelocity) > 0f);
    }

    [Fact]
    public void PiecesShrinkAfterTheDelayAndTheCallbackRunsOnceAtTheEnd()
    {
        using var scene = new TweenScene();
        var crate = new Crate(scaleDelay: 0.2f, scaleDuration: 0.3f);
        var calls = 0;

        crate.Explosion.Explode(() => calls++);
        // Just short of the 0.2 s delay, so no piece may have begun to shrink.
        scene.Host.RunSeconds(0.18f);
        Assert.All(crate.Pieces, p => Assert.Equal(Vector3.One, p.Transform.LocalScale));
        // The clock is now at 0.4 s, which is 0.2 s into the 0.3 s shrink. QuadIn turns 2/3 into
        // 4/9, so the scale is about 0.56, well within the range below.
        scene.Host.RunSeconds(0.22f);
        // Two thirds into the shrink: partly gone, not yet gone.
        Assert.InRange(crate.Right.Transform.LocalScale.X, 0.05f, 0.95f);
        Assert.Equal(0, calls);

        scene.Host.RunUntil(() => calls > 0, 30, "onExploded");
        Assert.All(crate.Pieces, p => Assert.Equal(Vector3.Zero, p.Transform.LocalScale));

        var velocity = crate.Right.Velocity;
        var position = crate.Right.Transform.Position;
        // Exploding again while already exploded must neither launch the pieces anew nor queue
        // this callback, so the count stays at 1 through the next second.
        crate.Explosion.Explode(() => calls++);
        Assert.Equal(velocity, crate.Right.Velocity);
        Assert.Equal(position, crate.Right.Transform.Position);
        Assert.Null(crate.Right.Transform.Parent);
        scene.Host.RunSeconds(1f);
        Assert.Equal(1, calls);
        Assert.False(crate.Solid.ActiveSelf);
    }

    [Fact]
    public void RestoreMidFlightPutsPiecesBackAndCancelsTheShrinkAndTheCallback()
    {
        using var scene = new TweenScene();
        var crate = new Crate(scaleDelay: 0.1f, scaleDuration: 0.4f);
        // Gives the piece a spin beforehand, so the zero expected after Restore is not simply the
        // value it always had.
        crate.Forward.AngularVelocity = new Vector3(0f, 3f, 0f);
        var calls = 0;
        crate.Explosion.Explode(() => calls++);
        // Halfway through the 0.4 s shrink, so the pieces are detached, moving and partly scaled,
        // and Restore has all of that to undo.
        scene.Host.RunSeconds(0.3f);

        crate.Explosion.Restore();

        Assert.True(crate.Solid.ActiveSelf);
        Assert.False(crate.Broken.ActiveSelf);
        Assert.All(crate.Pieces, p =>
        {
            Assert.Same(crate.Broken.Transform, p.Transform.Parent);
            Assert.Equal(Vector3.One, p.Transform.LocalScale);
            Assert.Equal(Vector3.Zero, p.Velocity);
            Assert.Equal(Vector3.Zero, p.AngularVelocity);
        });
        Assert.Equal(new Vector3(1f, 0f, 0f), crate.Right.Transform.LocalPosition);
        Assert.Equal(new Vector3(0f, 0f, 1f), crate.Forward.Transform.LocalPosition);
        // Needs a tolerance, as an angle read back from a rotation may carry rounding error.
        Assert.Equal(turned.Y, crate.Forward.Transform.LocalEulerAngles.Y, 1e-3f);

        // Runs past the time at which the shrink would have ended; a tween left alive would scale
        // the restored pieces down or run the callback.
        scene.Host.RunSeconds(1f);
        Assert.Equal(0, calls);
        Assert.All(crate.Pieces, p => Assert.Equal(Vector3.One, p.Transform.LocalScale));

        // Restored, it can blow up again.
        crate.Explosion.Explode(() => calls++);
        Assert.Equal(FORCE / MASS, crate.Right.Velocity.X, 1e-4f);
        scene.Host.RunUntil(() => calls == 1, 60, "second explosion");

        // Initialising again mid-flight keeps every piece instead of recording an empty broken copy.
        crate.Explosion.Init();
        Assert.All(crate.Pieces, p => Assert.Same(crate.Broken.Transform, p.Transform.Parent));
        // Launching at the same speed shows that Init also left the component ready to explode,
        // not just the pieces reattached.
        crate.Explosion.Explode();
        Assert.Equal(FORCE / MASS, crate.Right.Velocity.X, 1e-4f);
    }

    [Fact]
    public void MissingObjectsAreLoggedAndNothingExplodes()
    {
        using var scene = new TweenScene();
        var explosion = new GameObject("Lonely").AddComponent<FracturedExplosion>();
        // The fractured object is deliberately left unset. Init warns, and the two calls after it
        // must do nothing, so the solid object stays visible.
        explosion.solidObject = new GameObject("Solid");

        explosion.Init();
        explosion.Explode();
        explosion.Restore();

        Assert.True(scene.Host.Logs.Contains("[Tween]: FracturedExplosion on 'Lonely' needs both a solid and a fractured object; it will not explode.", LogLevel.Warning));
        Assert.False(explosion.IsExploded);
        Assert.True(explosion.solidObject.ActiveSelf);
    }
}
