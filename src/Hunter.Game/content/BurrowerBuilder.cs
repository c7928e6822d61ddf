/*
 * Assembles a giant worm and a scarab swarm from scene objects, meshes, colliders, sounds and
 * clips, and wires the parts into the controllers that run them. Build makes the worm first, then
 * the swarm, whose mounds are scattered with the random source taken for the scene. In both cases
 * the controller sits on a holder object that is left switched on, while the animals below it are
 * switched off once wired. The controllers' arrays are filled by index, so the counts used here
 * must fit the arrays there. MoundSpots reads the scene controller and the terrain, so a world
 * that lacks them gets fallback positions.
 */
using System.Numerics;
using Hunter.Game.Creatures;
using Hunter.Game.Director;
using Hunter.Platform;

namespace Hunter.Game.Content;

/// <summary>
/// Builds the dinosaur set's burrowers: one giant worm under the hunting ground and one scarab swarm
/// with its sixty-one mounds, laid near the set's spawn points where the ranger hunts.
/// </summary>
public static class BurrowerBuilder
{
    public const int GiantWormShopNo = 72;
    public const int GiantScarabShopNo = 70;
    public const int WormUniqueNo = 901;
    public const int TrailPieces = 24;
    /// <summary>
    /// Taken from the controller, because BuildScarabs writes one entry of ScarabMoundsTransform
    /// for each mound.
    /// </summary>
    public const int MoundCount = AIScarabCharacterController.MoundsUsed;
    public const float WormInRangeDistance = 12f;
    public const float WormXp = 12f;
    public const float ScarabXp = 1f;
    public const int ScarabBiteDamage = 1;
    public const float ScarabAttackDistance = 14f;

    /// <summary>Giant beetles: half a metre long, so a swarm reads at thirty metres.</summary>
    public const float ScarabScale = 1.4f;

    /// <summary>
    /// Both animals hang under set. The blood object may be null and is handed on as it is to the
    /// worm's HitParticles; the worm draws nothing from random, so changes to its parts leave the
    /// mound layout alone.
    /// </summary>
    public static void Build(SceneBuilder scene, GameObject set, GameObject? blood)
    {
        var random = SceneSeed.For(scene);
        BuildWorm(scene, set, blood);
        BuildScarabs(scene, set, random);
    }

    // ================= The worm =================

    public static MegaWormCharacterController BuildWorm(SceneBuilder scene, GameObject set, GameObject? blood)
    {
        // The controller and the trail go on this outer object and the moving parts on Worm below
        // it, so switching Worm off does not switch off the code that has to bring it back.
        var code = scene.CreateObject("MegaWorm", set);
        var worm = scene.CreateObject("Worm", code);
        var agent = worm.AddComponent<NavAgent>();
        agent.Speed = 4.5f;
        agent.Acceleration = 6f;
        agent.AngularSpeed = 90f;
        agent.StoppingDistance = 1f;
        // The agent starts disabled, since the worm has not been given a place on the ground yet.
        agent.Enabled = false;

        var body = scene.CreateObject("WormBody", worm);
        var rigidBody = body.AddComponent<RigidBody>();
        // Kinematic and without gravity, so the body follows its transform and clips instead of
        // falling. The ring colliders sit on child objects under it.
        rigidBody.IsKinematic = true;
        rigidBody.UseGravity = false;
        var material = new Material("MegaWorm", Color4.White);
        var glow = new Material("MegaWormWeakSpot", Color4.White) { Unlit = true };
        var segments = new Transform[BurrowerBodies.WormSegments];
        var renderers = new List<MeshRenderer?>();
        // Added before the loops because they write straight into its arrays.
        var ai = code.AddComponent<MegaWormCharacterController>();
        for (var i = 0; i < segments.Length; i++)
        {
            var segment = scene.CreateObject("WormSeg" + i, body);
            // The rings start eight units down and trail backwards along Z: ring 0 is the front,
            // and ring 2 lies two spacings behind it.
            segment.Transform.LocalPosition = new Vector3(0f, -8f, -i * BurrowerBodies.SegmentSpacing);
            var renderer = segment.AddComponent<MeshRenderer>();
            renderer.Mesh = BurrowerBodies.WormRing(i);
            renderer.Material = material;
            renderers.Add(renderer);
            segment.AddComponent<SphereCollider>().Radius = BurrowerBodies.SegmentRadius(i);
            segments[i] = segment.Transform;
            // Ring i keeps the same index in segments, in this array and in the hit distances
            // below, so all three must be changed together.
            ai.WormWeakPointTrans[i] = segment.Transform;
            // The maw and the front rings bite widest; the tail only knocks him down if it lands on him.
            ai.WormWeakPointDistHit[i] = i < 4 ? 2.4f : 1.8f;
        }

        for (var k = 0; k < MegaWormCharacterController.WeakSpotCount; k++)
        {
            // Weak spots sit on every second ring from ring 3: k = 0, 1, 2 gives rings 3, 5, 7.
            // WormSegments must therefore be greater than 3 + 2 * (WeakSpotCount - 1), or the
            // index runs off the end.
            var host = segments[3 + k * 2];
            var spot = scene.CreateObject("WormWeakSpot" + k, host.GameObject);
            // At 0.92 of the ring's radius the spot is slightly sunk into its back: a ring of
            // radius 1 puts it 0.92 above the centre. The ring number must match the one used for
            // host.
            spot.Transform.LocalPosition = new Vector3(0f, BurrowerBodies.SegmentRadius(3 + k * 2) * 0.92f, 0f);
            var renderer = spot.AddComponent<MeshRenderer>();
            renderer.Mesh = BurrowerBodies.WeakSpot();
            renderer.Material = glow;
            renderer.CastShadows = false;
            // The collider has an object of its own, so it can be switched off while the glow
            // stays; switching off the spot takes the collider with it.
            var spotCol = scene.CreateObject("WormWeakSpotCol" + k, spot);
            spotCol.AddComponent<SphereCollider>().Radius = 0.3f;
            ai.WormWeakPointObj[k] = spot;
            ai.WormWeakPointCollObj[k] = spotCol;
        }

        var animation = worm.AddComponent<Animation>();
        // The clips are built on the segment transforms, so every ring must exist by now.
        BurrowerBodies.AddWormClips(animation, segments);
        animation.DefaultClip = BurrowerClips.WormHidden;

        // The entry hole lies at the body's origin and the exit hole one jump span ahead along its
        // Z. Both are children of the body, so they cannot show while it is switched off.
        var appear = Burst(scene, body, "WormHoleAppear", Vector3.Zero);
        var disappear = Burst(scene, body, "WormHoleDisAppear", new Vector3(0f, 0f, BurrowerBodies.JumpSpan));
        var sounds = CreatureSounds.Burrowers();
        var quake = Source(scene, worm, "WormQuake", 90f);
        quake.Clip = sounds.Quake;
        quake.Loop = true;
        var burst = Source(scene, worm, "WormBurst", 120f);
        burst.Clip = sounds.Burst;

        ai.AnimalShopNo = GiantWormShopNo;
        ai.AnimalUniqueNo = WormUniqueNo;
        ai.AnimalOn = false;
        ai.AnimalFadeDead = 1f;
        ai.AnimalInRangeDistance = WormInRangeDistance;
        ai.XpAddValue = WormXp;
        ai.HitParticles = blood;
        // Several parts are stored twice, under a Worm name and an Animal name. Each such pair
        // must point at the same object, or code using one name would act on a different part from
        // code using the other.
        ai.Worm = worm;
        ai.WormBody = body;
        ai.WormTransform = worm.Transform;
        ai.AnimalTransform = worm.Transform;
        ai.AnimalObj = worm;
        ai.WormAnimation = animation;
        ai.AnimalAnimation = animation;
        ai.WormRigidbody = rigidBody;
        ai.AnimalRigidbody = rigidBody;
        ai.AnimalColTrans = body.Transform;
        // Holds the ring renderers alone; the glowing weak spots are left out, so work done
        // through this list does not reach them.
        ai.AnimalRenderers = renderers.ToArray();
        ai.WormNavMeshAgent = agent;
        ai.WormHoleAppear = appear;
        ai.WormHoleDisAppear = disappear;
        ai.WormQuake = quake;
        ai.WormBurstSound = burst;
        // The same constant places the exit hole above, which keeps the jump's length and the hole
        // where it ends in step.
        ai.WormJumpSpan = BurrowerBodies.JumpSpan;

        var trail = code.AddComponent<WormTrail>();
        trail.OurWorm = ai;
        ai.OurWormTrail = trail;
        // The furrow hangs under the outer object rather than the worm, so the pieces neither move
        // with the worm nor vanish when it is switched off.
        var trailHolder = scene.CreateObject("WormFurrow", code);
        trail.Pieces = new MeshRenderer?[TrailPieces];
        for (var i = 0; i < TrailPieces; i++)
        {
            var piece = scene.CreateObject("WormFurrow" + i, trailHolder);
            var renderer = piece.AddComponent<MeshRenderer>();
            renderer.Mesh = BurrowerBodies.FurrowPiece();
            // Each piece has its own transparent material, so one can be faded without changing
            // its neighbours.
            renderer.Material = new Material("WormFurrow" + i, Color4.White) { Transparent = true };
            renderer.CastShadows = false;
            piece.SetActive(false);
            trail.Pieces[i] = renderer;
        }

        // Switched off last, after all parts are wired. Body and worm have separate switches, so
        // turning on the worm alone still leaves the rings and holes hidden.
        body.SetActive(false);
        worm.SetActive(false);
        return ai;
    }

    /// <summary>
    /// Makes a crater with six clods, switched off until needed. Crater and clods share one
    /// material, so a tint or fade applied to it changes the whole burst.
    /// </summary>
    private static GameObject Burst(SceneBuilder scene, GameObject parent, string name, Vector3 at)
    {
        var burst = scene.CreateObject(name, parent);
        burst.Transform.LocalPosition = at;
        var crater = burst.AddComponent<MeshRenderer>();
        crater.Mesh = BurrowerBodies.BurstCrater();
        crater.Material = new Material(name, Color4.White);
        crater.CastShadows = false;
        var clods = new Transform?[6];
        for (var i = 0; i < clods.Length; i++)
        {
            var clod = scene.CreateObject(name + "Clod" + i, burst);
            // Steps of 2.399 radians, about 137 degrees, spread the clods round a circle of radius
            // 0.6 without lining up: clod 0 lies at (0, 0.6) in X and Z, clod 1 near (0.41,
            // -0.44).
            clod.Transform.LocalPosition = new Vector3(MathF.Sin(i * 2.399f) * 0.6f, 0.2f, MathF.Cos(i * 2.399f) * 0.6f);
            var renderer = clod.AddComponent<MeshRenderer>();
            renderer.Mesh = BurrowerBodies.Clod();
            renderer.Material = crater.Material;
            clods[i] = clod.Transform;
        }

        burst.AddComponent<EarthBurst>().Clods = clods;
        burst.SetActive(false);
        return burst;
    }

    // ================= The scarabs =================

    public static AIScarabCharacterController BuildScarabs(SceneBuilder scene, GameObject set, GameRandom random)
    {
        var code = scene.CreateObject("ScarabSwarm", set);
        var ai = code.AddComponent<AIScarabCharacterController>();
        ai.AnimalShopNo = GiantScarabShopNo;
        ai.ScarabAttackDistance = ScarabAttackDistance;
        ai.AnimalAttackDamage = ScarabBiteDamage;
        ai.XpAddValue = ScarabXp;
        ai.TerrainLayerMask = Layers.Mask(WorldLayers.Terrain);

        var mounds = scene.CreateObject("ScarabMounds", code);
        var spots = MoundSpots(scene, random);
        var moundMaterial = new Material("ScarabMound", Color4.White);

        // The mounds are drawn as one mesh; only the first keeps a body of its own, so it can be moved.
        var field = new MeshBuilder();
        for (var m = 0; m < spots.Length; m++)
        {
            var mound = scene.CreateObject("ScarabMound" + m, mounds);
            // Every mound gets a transform at its spot, drawn separately or not, so the controller
            // can look up all positions the same way.
            mound.Transform.Position = spots[m];
            ai.ScarabMoundsTransform[m] = mound.Transform;
            if (m == 0)
            {
                var own = mound.AddComponent<MeshRenderer>();
                own.Mesh = BurrowerBodies.ScarabMound();
                own.Material = moundMaterial;
                own.CastShadows = false;
            }
            else
            {
                // Baked in at its world position: moving this mound's transform later would not
                // move what is drawn.
                BurrowerBodies.AddScarabMound(field, spots[m]);
            }
        }

        var fieldObj = scene.CreateObject("ScarabMoundField", mounds);
        // The baked vertices are already world positions, so the field object must stay at the
        // origin or the mounds would be shifted a second time.
        fieldObj.Transform.Position = Vector3.Zero;
        var fieldRenderer = fieldObj.AddComponent<MeshRenderer>();
        fieldRenderer.Mesh = field.ToMesh("ScarabMoundField");
        fieldRenderer.Material = moundMaterial;
        fieldRenderer.CastShadows = false;

        // One parent for all beetles, so the whole swarm is shown or hidden with a single switch.
        var all = scene.CreateObject("ScarabAll", code);
        ai.ScarabAllObj = all;
        var shellMaterial = new Material("Scarab", Color4.White);
        for (var i = 0; i < AIScarabCharacterController.MaxScarabs; i++)
        {
            var beetle = scene.CreateObject("Scarab" + i, all);
            beetle.Transform.LocalScale = new Vector3(ScarabScale);
            var shell = scene.CreateObject("ScarabShell", beetle);
            var shellRenderer = shell.AddComponent<MeshRenderer>();
            shellRenderer.Mesh = BurrowerBodies.ScarabShell();
            shellRenderer.Material = shellMaterial;
            var legs = scene.CreateObject("ScarabLegs", beetle);
            var legsRenderer = legs.AddComponent<MeshRenderer>();
            legsRenderer.Mesh = BurrowerBodies.ScarabLegs();
            legsRenderer.Material = shellMaterial;
            legsRenderer.CastShadows = false;
            var animation = beetle.AddComponent<Animation>();
            // The clips are given the names of the two child objects, which are the same in every
            // beetle.
            BurrowerBodies.AddScarabClips(animation, shell.Name, legs.Name);

            var col = scene.CreateObject("ScarabCol", beetle);
            col.Transform.LocalPosition = new Vector3(0f, 0.1f, 0f);
            // Wider than the shell, so a beetle on the ground can be hit from a fair way off.
            col.AddComponent<BoxCollider>().Size = new Vector3(0.6f, 0.35f, 0.7f);
            var body = col.AddComponent<RigidBody>();
            body.IsKinematic = true;
            body.UseGravity = false;

            // The two helper objects hang under the outer object, not the beetle, so they do not
            // inherit its movement, its scale or the swarm's off switch.
            var lookAt = scene.CreateObject("ScarabLookAt" + i, code);
            var chase = scene.CreateObject("ScarabFaceKorvath" + i, code);
            ai.ScarabObj[i] = beetle;
            ai.ScarabColObj[i] = col;
            ai.ScarabTransform[i] = beetle.Transform;
            ai.ScarabAnimation[i] = animation;
            ai.ScarabRigidbody[i] = body;
            ai.ScarabLookAt[i] = lookAt.Transform;
            ai.ScarabFaceKorvath[i] = chase.Transform;
        }

        // Placed on the outer object, so hiding the beetles does not by itself cut the sound.
        var skitter = Source(scene, code, "ScarabSkitter", 40f);
        skitter.Clip = CreatureSounds.Burrowers().Skitter;
        skitter.Loop = true;
        ai.ScarabSkitter = skitter;
        all.SetActive(false);
        return ai;
    }

    /// <summary>
    /// Mounds lie a short way off the set's spawn points, where creatures and the ranger start; without
    /// the spawn table they ring the dinosaur ground.
    /// </summary>
    private static Vector3[] MoundSpots(SceneBuilder scene, GameRandom random)
    {
        var spots = new Vector3[MoundCount];
        var controller = scene.World.FindComponent<SceneController>();
        var table = controller?.HumanSpawnTransform;
        // Without a terrain the map counts as compact.
        var compact = WorldTerrain.GroundOf(scene.World)?.IsCompact ?? true;
        // The range runs from first up to but not including last. With no controller it is empty,
        // which sends every mound to the fallback position.
        var (first, last) = controller == null ? (0, 0) : compact ? (0, MegaWormCharacterController.CompactSpawnMax) : (controller.DravikSpawnMin, controller.DravikSpawnMax);
        var field = WorldTerrain.FieldOf(scene.World);
        var half = field != null ? field.Size / 2f : 512f;
        // Half the size added to the field's origin gives the middle of the map; with no field the
        // middle is the world origin.
        var origin = field != null ? new Vector2(field.Origin.X, field.Origin.Z) + new Vector2(half) : Vector2.Zero;
        var centre = compact ? origin + CreatureSpawnPoints.Centre(SpawnPoints.DravikRegion, half) : SpawnPoints.DravikGround.Centre;
        for (var m = 0; m < spots.Length; m++)
        {
            // Three numbers are drawn for each mound whether or not a spawn point is used, so the
            // random sequence does not depend on the table.
            var angle = random.Range(0f, MathF.Tau);
            var reach = random.Range(8f, 30f);
            var around = centre + new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * random.Range(0f, SpawnPoints.DravikGround.Radius);
            if (table != null && last > first)
            {
                // Mounds take the spawn points in turn and start again: with first 10 and last 14,
                // mounds 0 to 3 use points 10 to 13 and mound 4 uses 10 again. The check on last >
                // first keeps the divisor above zero.
                var index = first + m % (last - first);
                // The unsigned cast rejects negative and too large indexes in one test; an empty
                // table slot also leaves the fallback position in place.
                if ((uint)index < (uint)table.Length && table[index] is { } point)
                {
                    around = new Vector2(point.Position.X, point.Position.Z) + new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * reach;
                }
            }

            // The Y of the flat vector is the world's Z; the height is read from the ground at
            // that spot.
            spots[m] = new Vector3(around.X, StaticProps.GroundHeight(scene.World, around.X, around.Y), around.Y);
        }

        return spots;
    }

    /// <summary>
    /// Each sound gets its own child object, so one parent can carry several. The reach sets
    /// MaxDistance and should stay above the fixed MinDistance of 4.
    /// </summary>
    private static AudioSource Source(SceneBuilder scene, GameObject parent, string name, float reach)
    {
        var source = scene.CreateObject(name, parent).AddComponent<AudioSource>();
        source.SpatialBlend = 1f;
        source.MinDistance = 4f;
        source.MaxDistance = reach;
        return source;
    }
}
