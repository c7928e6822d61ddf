using System.Numerics;
using Hunter.Game.Ranger;
using Hunter.Platform;

namespace Hunter.Game.Zombies;

/// <summary>
/// One of the tutorial's three zombies: it shambles at the ranger once the archery lesson starts, stops
/// at arm's length, and falls for good to a shot or when the lesson is done. It never hurts the ranger:
/// the lesson is about aiming, not surviving.
/// </summary>
public sealed class TutorialZombie : Component
{
    public const string WalkClip = "Zomb_Walk";
    public const string DieClip = "Zomb_Die3";
    public const float WalkSpeed = 0.7f;
    public const float StopDistance = 1.6f;

    /// <summary>1 to 3: which of the ranger's dead flags a shot at this zombie sets.</summary>
    public int Number;
    public Animation? Body;
    public GameObject? ColliderObj;
    public AIHumanCharacterController? Ranger;

    /// <summary>Set by the guide when the archery lesson starts.</summary>
    public bool Walking;
    public bool Fallen;

    private Vector3 _home;
    private Quaternion _homeRotation;
    private bool _homeTaken;

    /// <summary>Back at its post, standing, its collider on.</summary>
    public void ResetZombie()
    {
        if (!_homeTaken)
        {
            _home = Transform.Position;
            _homeRotation = Transform.Rotation;
            _homeTaken = true;
        }

        Transform.SetPositionAndRotation(_home, _homeRotation);
        Walking = false;
        Fallen = false;
        ColliderObj?.SetActive(true);
        Body?.Play(WalkClip);
        Body?.Sample();
        if (Body?[WalkClip] is { } walk)
        {
            walk.Speed = 0f;
        }
    }

    /// <summary>The ranger's bullet: its dead flag goes up, the guide makes it fall.</summary>
    public void OnHit(RayAndHit shot)
    {
        _ = shot;
        if (Fallen || Ranger == null)
        {
            return;
        }

        switch (Number)
        {
            case 1:
                Ranger.Zombie1Dead = true;
                break;
            case 2:
                Ranger.Zombie2Dead = true;
                break;
            case 3:
                Ranger.Zombie3Dead = true;
                break;
        }
    }

    /// <summary>Falls over and stays down; the collider goes so no later shot or arrow stops on it.</summary>
    public void Fall()
    {
        if (Fallen)
        {
            return;
        }

        Fallen = true;
        Walking = false;
        ColliderObj?.SetActive(false);
        if (Body?[DieClip] is { } die)
        {
            die.Speed = 1f;
        }

        Body?.CrossFade(DieClip, 0.2f);
    }

    protected override void Update()
    {
        if (!Walking || Fallen || Ranger == null)
        {
            return;
        }

        var to = Ranger.Transform.Position - Transform.Position;
        to.Y = 0f;
        var distance = to.Length();
        if (distance < 1e-3f)
        {
            return;
        }

        Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.Atan2(to.X, to.Z));
        if (Body?[WalkClip] is { } walk)
        {
            walk.Speed = distance > StopDistance ? 1f : 0f;
        }

        if (distance <= StopDistance)
        {
            return;
        }

        var step = MathF.Min(WalkSpeed * Time.DeltaTime, distance - StopDistance);
        var next = Transform.Position + to / distance * step;
        var ground = World.Navigation.GridFor(next, NavArea.Land);
        next.Y = ground != null ? ground.HeightAt(next.X, next.Z) : next.Y;
        Transform.Position = next;
    }
}
