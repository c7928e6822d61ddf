/*
 * Pins the numeric rules of the ranger: aim speeds, shot range, clip use, tap against hold, arrow
 * flight, holstering, camera distance, respawn points, head bend and walking speed. Tests that
 * need a live ranger start a hunt, usually through Hunt, then set weapon or character state
 * directly and step the host until the rule shows. Rules that are plain functions, BendAngle and
 * DesiredDirection, are called without a hunt. HitProbe is the target's side of the shooting test
 * and records the hits it is sent.
 */
using System.Numerics;
using Hunter.Game.Director;
using Hunter.Game.Ranger;
using Hunter.Game.Tests.Director;
using Hunter.Platform;

namespace Hunter.Game.Tests.Ranger;

public class RangerRulesTests
{
    /// <summary>
    /// Starts a hunt with the given number of saved clips and runs 20 frames, so tests begin with a
    /// ranger already in play and not on the first frame.
    /// </summary>
    private static HuntFixture Hunt(int clips = 3)
    {
        var hunt = new HuntFixture(savedInts: HuntFixture.TutorialDone((SaveKeys.GunClipsNo, clips)));
        hunt.StartHunt();
        for (var i = 0; i < 20; i++)
        {
            hunt.Host.Step();
        }

        return hunt;
    }

    [Fact]
    public void Slider_at_half_gives_aim_speeds_35_and_45()
    {
        var hunt = new HuntFixture(
            savedInts: new Dictionary<string, int> { [SaveKeys.HavePlayedBefore] = 5 },
            savedFloats: new Dictionary<string, float> { [SaveKeys.ControlsSlider] = 0.5f });
        var camera = hunt.MainLoop.OurShooterGameCamera!;

        // Called directly, without StartHunt: the slider value of 0.5 comes from the saved floats
        // given to the fixture.
        camera.AimSensitivityUpdate();

        Assert.Equal(35f, camera.AimingSpeed, 3);
        Assert.Equal(45f, camera.horizontalAimingSpeed, 3);
        Assert.Equal(45f, camera.verticalAimingSpeed, 3);
    }

    [Theory]
    [InlineData(64f, true)]
    [InlineData(66f, false)]
    public void A_shot_reaches_65_units(float distance, bool hit)
    {
        var hunt = Hunt();
        var aimer = hunt.MainLoop.OurAIHumanCharController!.OurGunAimer!;
        var origin = new Vector3(0f, 300f, 0f);
        var target = hunt.World.CreateObject("Target");
        // The box is one unit deep, so the extra 0.5 puts its near face exactly at the distance:
        // 64 lies inside the range of 65 and 66 outside it.
        target.Transform.Position = origin + new Vector3(0f, 0f, distance + 0.5f);
        target.AddComponent<BoxCollider>().Size = Vector3.One;
        var hits = target.AddComponent<HitProbe>();
        hunt.Host.Step();

        aimer.Resolve(origin, Vector3.UnitZ, crossbow: false);

        // On a miss the collider may be null; the null-conditional access then compares null with
        // the target, which gives the expected false.
        Assert.Equal(hit, aimer.RayHitSomething.Collider?.GameObject == target);
        Assert.Equal(hit ? 1 : 0, hits.Hits);
        if (hit)
        {
            Assert.Same(aimer.RayHitSomething.Collider, hits.Last!.Hit.Collider);
            Assert.Equal(Vector3.UnitZ, hits.Last.Direction);
        }
    }

    [Fact]
    public void Seven_shots_use_one_clip_and_the_next_frame_loads_seven()
    {
        var hunt = Hunt(clips: 3);
        var weapon = hunt.MainLoop.OurWeaponStateController!;
        weapon.bullets = 7;
        weapon.GunClipsNo = 3;
        for (var shot = 0; shot < 7; shot++)
        {
            // A shot is asked for only when the weapon is neither firing, changing state nor
            // reloading, so that each of the seven calls counts as a shot.
            while (weapon.inFire || weapon.inTransition || weapon.inReload)
            {
                hunt.Host.Step();
            }

            weapon.Fire();
        }

        // The clip is paid for by the seventh shot itself: the count has already gone from 3 to 2,
        // and been saved, while the gun is still empty.
        Assert.Equal(0, weapon.bullets);
        Assert.Equal(2, weapon.GunClipsNo);
        Assert.Equal(2, hunt.World.Prefs.GetInt(SaveKeys.GunClipsNo));
        Assert.Equal(0, hunt.World.Prefs.GetInt(SaveKeys.Bullets));
        while (weapon.inFire)
        {
            hunt.Host.Step();
        }

        // One frame after firing ends the seven bullets are in; the clip count stays at 2 because
        // the clip was already taken off.
        hunt.Host.Step();
        Assert.Equal(7, weapon.bullets);
        Assert.Equal(2, weapon.GunClipsNo);
    }

    /// <summary>
    /// The line between tap and hold lies somewhere between 5 and 12 held frames; these rows do not
    /// fix the exact frame.
    /// </summary>
    [Theory]
    [InlineData(5, true)]
    [InlineData(12, false)]
    public void A_tap_fires_and_a_hold_opens_the_item_panel(int heldFrames, bool fires)
    {
        var hunt = Hunt();
        var ranger = hunt.MainLoop.OurAIHumanCharController!;
        var weapon = ranger.OurWeaponStateController!;
        weapon.bullets = 7;
        // The press has to meet a weapon at rest, or a missing shot could come from a transition
        // or reload instead of the length of the hold.
        while (weapon.inTransition || weapon.inReload)
        {
            hunt.Host.Step();
        }

        ranger.FirePressed();
        for (var i = 0; i < heldFrames; i++)
        {
            hunt.Host.Step();
        }

        ranger.FireReleased();
        hunt.Host.Step();

        // The two outcomes exclude each other: a tap spends one bullet (7 to 6), draws the gun and
        // leaves the panel shut, while a hold spends nothing and opens it.
        Assert.Equal(fires ? 6 : 7, weapon.bullets);
        Assert.Equal(!fires, ranger.ItemsView);
        Assert.Equal(fires, weapon.gunOn);
    }

    [Fact]
    public void An_arrow_flies_80_units_and_a_dead_ranger_looses_none()
    {
        var hunt = Hunt();
        var ranger = hunt.MainLoop.OurAIHumanCharController!;
        ranger.UseCompoundBow();
        ranger.ArrowReleasePressed();
        // ArrowUseNo is the index of the arrow in use, so it is read only after the release.
        var arrow = ranger.ArrowTransform[ranger.ArrowUseNo]!;
        // Moved up to a height of 400 after its release, so that the flight ends by distance and
        // not by striking something on the ground.
        arrow.SetPositionAndRotation(new Vector3(0f, 400f, 0f), Quaternion.Identity);
        var frames = 0;
        while (ranger.ArrowReleased && frames < 200)
        {
            hunt.Host.Step();
            frames++;
        }

        // 80 units in 81 frames means the arrow moves about one unit a frame; a change to its
        // speed or its range shifts this count.
        Assert.Equal(81, frames);
        Assert.True(ranger.ArrowObj[ranger.ArrowUseNo]!.ActiveSelf);

        ranger.OnDie();
        var used = ranger.ArrowUseNo;
        ranger.ArrowReleasePressed();
        // An unchanged index together with a false ArrowReleased shows that the call took no arrow
        // at all.
        Assert.Equal(used, ranger.ArrowUseNo);
        Assert.False(ranger.ArrowReleased);
    }

    [Fact]
    public void Running_two_seconds_after_the_last_shot_puts_the_gun_in_its_holster()
    {
        var hunt = Hunt();
        var ranger = hunt.MainLoop.OurAIHumanCharController!;
        var weapon = ranger.OurWeaponStateController!;
        // Puts the last shot well over two seconds into the past, so the test does not have to
        // step through the wait.
        weapon.lastFireTime = -10f;
        ranger.GetComponent<PlatformCharacterController>()!.ScriptedStick = new Vector2(0.2f, 1f);
        for (var i = 0; i < 60; i++)
        {
            hunt.Host.Step();
        }

        Assert.False(weapon.gunOn);
        Assert.False(weapon.HandGunObj!.ActiveSelf);
        Assert.True(weapon.HolsteredGunObj!.ActiveSelf);

        // Firing brings the gun back to the hand. The hand and holster objects swap, so only one
        // of the two is active on either side of the shot.
        weapon.Fire();
        hunt.Host.Step();

        Assert.True(weapon.gunOn);
        Assert.True(weapon.HandGunObj.ActiveSelf);
        Assert.False(weapon.HolsteredGunObj.ActiveSelf);
    }

    [Fact]
    public void A_wall_right_at_the_near_point_never_puts_the_camera_behind_it()
    {
        var hunt = Hunt();
        var camera = hunt.MainLoop.OurShooterGameCamera!;
        var wall = hunt.World.CreateObject("Wall");
        // The box is one unit deep around z = 0.55, so its near face is at z = 0.05.
        wall.Transform.Position = new Vector3(0f, 300f, 0.55f);
        wall.AddComponent<BoxCollider>().Size = new Vector3(4f, 4f, 1f);
        hunt.Host.Step();

        Assert.Equal(0f, camera.CameraDistance(new Vector3(0f, 300f, 0f), Vector3.UnitZ, 3f));
        // From z = -2 the face is 2.05 away and the answer is 1.95, so 0.1 is held back. From z =
        // 0 the same sum gives 0.05 - 0.1, below zero, and the result has to stop at 0.
        Assert.Equal(1.95f, camera.CameraDistance(new Vector3(0f, 300f, -2f), Vector3.UnitZ, 3f), 3);
    }

    [Fact]
    public void Respawn_in_a_jeep_edition_frees_every_point_of_the_scene_table()
    {
        var hunt = new HuntFixture(editions: e => e.Ostrel4x4Game = true, savedInts: HuntFixture.TutorialDone());
        hunt.StartHunt();
        var scene = hunt.MainLoop.OurSceneController!;
        var ranger = hunt.MainLoop.OurAIHumanCharController!;
        scene.HumanSpawnMax = 130;
        // Marks the first 130 points as taken, so a respawn has no free one to find until it
        // clears the flags.
        Array.Fill(scene.SpawnOccupied, true, 0, 130);

        ranger.Respawn();

        // Both ends are inclusive: point 0 is not a valid result, and the highest is
        // JeepSpawnCount - 1.
        Assert.InRange(ranger.SpawnNo, 1, AIHumanCharacterController.JeepSpawnCount - 1);
        Assert.DoesNotContain(true, scene.SpawnOccupied[..130]);
    }

    /// <summary>
    /// Row by row: 5 is under the threshold of 10, giving 0; (30 - 10) * 0.5 = 10; for 50 the half
    /// is 25, but staying within 20 of the target needs 30; 200 would need 180 and is capped at 60;
    /// a negative multiplier bends away, 30 * -0.5 = -15.
    /// </summary>
    [Theory]
    [InlineData(5f, 10f, 0.5f, 20f, 60f, 0f)]
    [InlineData(30f, 10f, 0.5f, 20f, 60f, 10f)]
    [InlineData(50f, 0f, 0.5f, 20f, 60f, 30f)]
    [InlineData(200f, 0f, 0.5f, 20f, 60f, 60f)]
    [InlineData(30f, 0f, -0.5f, 90f, 60f, -15f)]
    public void The_bend_waits_for_the_threshold_follows_past_the_limit_and_is_capped(float angle, float threshold, float multiplier, float maxDifference, float maxBend, float expected)
    {
        var segment = new BendingSegment { thresholdAngleDifference = threshold, bendingMultiplier = multiplier, maxAngleDifference = maxDifference, maxBendingAngle = maxBend };

        Assert.Equal(expected, HeadLookControllerExtended.BendAngle(angle, segment), 3);
    }

    /// <summary>
    /// The length is the square of the push, 0.5 * 0.5 = 0.25, while a full push keeps its length
    /// of 1.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f, 1f)]
    [InlineData(0f, 0.5f, 0.25f)]
    public void Half_a_push_walks_at_a_quarter(float x, float y, float length)
    {
        var direction = PlatformCharacterController.DesiredDirection(new Vector2(x, y), Quaternion.Identity, Quaternion.Identity, 1f);

        Assert.Equal(length, direction.Length(), 3);
        // Z equal to the whole length means nothing leaks into X or Y when both rotations are the
        // identity.
        Assert.Equal(length, direction.Z, 3);
    }

    private sealed class HitProbe : Component
    {
        public int Hits;
        public RayAndHit? Last;

        /// <summary>
        /// Nothing can refer to this private class by type, so the method is found by its name;
        /// renaming it or changing its parameter would leave Hits at 0.
        /// </summary>
        public void OnHit(RayAndHit rayAndHit)
        {
            Hits++;
            Last = rayAndHit;
        }
    }
}
