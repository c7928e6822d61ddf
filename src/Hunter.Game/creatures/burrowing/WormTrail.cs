using System.Numerics;
using Hunter.Platform;

namespace Hunter.Game.Creatures;

/// <summary>
/// The furrow a tunnelling worm throws up: a ring of ridge pieces laid behind it as it moves, each
/// fading away on its own. The pieces and their materials are made once and reused.
/// </summary>
public sealed class WormTrail : Component
{
    public const float PieceSpacing = 1.5f;
    public const int FadeFrames = 240;

    /// <summary>The ridge pieces, laid in turn; each has its own material so it fades alone.</summary>
    public MeshRenderer?[] Pieces = Array.Empty<MeshRenderer?>();

    /// <summary>The worm whose runs leave the furrow.</summary>
    public MegaWormCharacterController? OurWorm;

    public float PieceAlpha = 0.95f;

    private float[] _life = Array.Empty<float>();
    private int _next;
    private Vector3 _lastLaid = new(float.NaN);

    /// <summary>How many pieces are showing now.</summary>
    public int ShownPieces
    {
        get
        {
            var shown = 0;
            foreach (var piece in Pieces)
            {
                if (piece != null && piece.GameObject.ActiveSelf)
                {
                    shown++;
                }
            }

            return shown;
        }
    }

    protected override void Awake() => Clear();

    /// <summary>Every piece put away, as at a new life.</summary>
    public void Clear()
    {
        EnsureLives();
        foreach (var piece in Pieces)
        {
            piece?.GameObject.SetActive(false);
        }

        Array.Clear(_life);
        _lastLaid = new Vector3(float.NaN);
    }

    protected override void Update()
    {
        var worm = OurWorm;
        if (worm == null || Pieces.Length == 0 || worm.AnimalPause)
        {
            return;
        }

        EnsureLives();
        Fade();
        if (worm.WormOn && worm.WormUnderground && worm.WormMove && worm.Worm is { ActiveSelf: true })
        {
            LayBehind(worm.WormTransform ?? worm.Transform);
        }
    }

    // Scene data may hand the pieces over after creation; the lives follow them, made once.
    private void EnsureLives()
    {
        if (_life.Length != Pieces.Length)
        {
            _life = new float[Pieces.Length];
        }
    }

    private void Fade()
    {
        for (var i = 0; i < Pieces.Length; i++)
        {
            var piece = Pieces[i];
            if (piece == null || _life[i] <= 0f)
            {
                continue;
            }

            _life[i] -= 1f / FadeFrames;
            if (_life[i] <= 0f)
            {
                piece.GameObject.SetActive(false);
                continue;
            }

            if (piece.Material != null)
            {
                piece.Material.Color = piece.Material.Color.WithAlpha(PieceAlpha * MathF.Min(1f, _life[i] * 3f));
            }
        }
    }

    private void LayBehind(Transform worm)
    {
        var at = worm.Position;
        if (!float.IsNaN(_lastLaid.X))
        {
            var step = at - _lastLaid;
            step.Y = 0f;
            if (step.LengthSquared() < PieceSpacing * PieceSpacing)
            {
                return;
            }
        }

        var heading = float.IsNaN(_lastLaid.X) ? worm.Forward : at - _lastLaid;
        heading.Y = 0f;
        _lastLaid = at;
        var piece = Pieces[_next];
        _next = (_next + 1) % Pieces.Length;
        if (piece == null)
        {
            return;
        }

        piece.Transform.Position = at;
        if (heading.LengthSquared() > 1e-6f)
        {
            piece.Transform.Rotation = Transform.LookRotation(Vector3.Normalize(heading), Vector3.UnitY);
        }

        _life[(_next + Pieces.Length - 1) % Pieces.Length] = 1f;
        if (piece.Material != null)
        {
            piece.Material.Color = piece.Material.Color.WithAlpha(PieceAlpha);
        }

        piece.GameObject.SetActive(true);
    }
}
