using System.Numerics;
using Hunter.Game.Director;
using Hunter.Platform;

namespace Hunter.Game.Ranger;

/// <summary>
/// The camp fire with its collectable logs and the fog it keeps back at night, and night vision.
/// By day the ranger gathers logs lying far out on the map; from dusk he can light a fire, feed it up to
/// five logs, and the nearer he stands to a bigger fire the further the dark fog is pushed back.
/// </summary>
public sealed class RangerCampFire : RangerPart
{
    public const int LogsOnFireMax = 5;
    public const int CollectLogCount = 2;
    public const float LogReach = 2f;
    public const float LogNearest = 70f;
    public const float LogFarthest = 500f;
    public const int LogSpawnDraws = 15;
    public const float FireDropRayLength = 25f;
    public const float FireLightReach = 20f;
    public const float FireFogStartFloor = -20f;
    public const float FireFogEndFloor = 10f;
    public const float NightVisionFogStart = 10f;
    public const float NightVisionFogEnd = 100f;
    public const float EveningHour = 17.5f;
    public const float DarkHour = 19f;
    public const float MorningHour = 6f;
    private const int FireLightEveryFrames = 12;
    private const int LogCheckEveryFrames = 5;

    private static readonly string[] BurnTexts = { "0%", "20%", "40%", "60%", "80%", "100%" };

    /// <summary>Logs burning, 0 (no fire) to 5; kept when the fire is hidden at dawn.</summary>
    public int LogsOnFire;
    public int CampCount;
    public int LogsSpawnCount;

    /// <summary>The log looked at this check, 0 or 1; the two logs take turns.</summary>
    public int LogCheckNo;

    public GameObject?[] CollectLogObj = new GameObject?[3];
    public Transform?[] CollectLogTransform = new Transform?[3];
    public Transform?[] LogIconTrans = new Transform?[3];

    /// <summary>Fog start and end by logs on the fire; entry 0 is the night without a fire.</summary>
    public float[] CampLightStart = new float[LogsOnFireMax + 1];
    public float[] CampLightEnd = new float[LogsOnFireMax + 1];
    public float RangerFireDistance;

    public GameObject? CampFireObj;

    /// <summary>Where a new fire is dropped from, in front of the ranger; its down is the drop direction.</summary>
    public Transform? CampFireDropTransform;
    public int GroundLayerMask = Hunter.Game.Content.WorldLayers.GroundMask;

    public DayNightCycle? OurDayNightCycle;
    public NightVisionEffect? OurNightVisionEffect;

    // Interface: the night buttons sit in the item row, so the item row fields name the same objects.
    public GameObject? CampFireButtonObj;
    public GameObject? AddFireButtonObj;
    public GameObject? AddLogButtonObj;
    public GameObject? NightVisionButtonObj;

    /// <summary>The goggles button's face, lit while the goggles are on, so the button tells their state.</summary>
    public UiImage? NightVisionFace;
    public Color4 NightVisionFaceOff = Color4.White;
    public Color4 NightVisionFaceOn = Color4.White;
    public GameObject? LogPanelObj;

    /// <summary>Log counts shown on the log panel, the add-log button and the night panel.</summary>
    public UiLabel?[] CampLogsLabels = new UiLabel?[3];

    /// <summary>How hard the fire burns, on the add-log button and the night panel.</summary>
    public UiLabel?[] CampBurnLabels = new UiLabel?[2];

    public AudioSource? LogSawSound;
    public AudioSource? CampFireLightSound;

    // The controller's status and the item row's buttons, which this family reads and switches.
    private bool RangerInJeep => Ranger.RangerInJeep;

    private bool TutorialRunning => Ranger.TutorialRunning;

    private MainLoop? MainLoop => Ranger.MainLoop;

    private SceneController? OurSceneController => Ranger.OurSceneController;

    private bool NightVisonOn => Ranger.NightVisonOn;

    private int CampLogsNo { get => Ranger.CampLogsNo; set => Ranger.CampLogsNo = value; }

    private GameObject? ItemAddLogButtonObj => Ranger.Items.ItemAddLogButtonObj;

    private GameObject? ItemCampFireButtonObj => Ranger.Items.ItemCampFireButtonObj;

    private GameObject? NightGogglesButtonObj => Ranger.Items.NightGogglesButtonObj;

    private GameObject? MediKitItemObj => Ranger.Items.MediKitItemObj;

    private GameObject? StrapItemObj => Ranger.StrapItemObj;

    protected override void Upkeep() => CampFireUpdate();

    /// <summary>The two logs go out on the map; the fire, its buttons and the goggles are put away.</summary>
    public override void OnHuntStart()
    {
        CampFireLogsPlace();
        CampFireAndNightVisionHide();
    }

    private float HourNow => (OurDayNightCycle ?? MainLoop?.OurDayNightCycle)?.TimeOfDay ?? 12f;

    // The evening runs past midnight: 02:00 is still night, not "before 17:30".
    private static bool IsEvening(float hour) => hour >= EveningHour || hour < MorningHour;

    private static bool IsDark(float hour) => hour >= DarkHour || hour < MorningHour;

    public void CampFireUpdate()
    {
        var hour = HourNow;
        if (IsEvening(hour))
        {
            EveningUpdate(hour);
        }
        else
        {
            DaytimeUpdate(hour);
        }
    }

    private void EveningUpdate(float hour)
    {
        if (RangerInJeep)
        {
            return;
        }

        if (CampFireButtonObj != null && !CampFireButtonObj.ActiveSelf)
        {
            CampFireButtonObj.SetActive(true);
            AddLogButtonObj?.SetActive(false);
            LogPanelObj?.SetActive(false);
            ItemAddLogButtonObj?.SetActive(false);
        }

        if (!Shown(MediKitItemObj))
        {
            if (Ranger.NightVisonUnlocked && !Shown(StrapItemObj))
            {
                NightVisionButtonObj?.SetActive(true);
                NightGogglesButtonObj?.SetActive(true);
            }

            if (Shown(CampFireObj))
            {
                AddLogButtonObj?.SetActive(true);
                ItemAddLogButtonObj?.SetActive(true);
            }
            else
            {
                AddFireButtonObj?.SetActive(true);
                ItemCampFireButtonObj?.SetActive(true);
            }
        }

        if (NightVisonOn)
        {
            SetFog(NightVisionFogStart, NightVisionFogEnd);
            return;
        }

        if (LogsOnFire > 0 && IsDark(hour))
        {
            CampCount++;
            if (CampCount >= FireLightEveryFrames)
            {
                CampCount = 0;
                CampFireLightDistance();
            }
        }
    }

    private void DaytimeUpdate(float hour)
    {
        if (!Shown(LogPanelObj) && hour > MorningHour)
        {
            CampFireButtonObj?.SetActive(false);
            CampFireObj?.SetActive(false);
            LogPanelObj?.SetActive(true);
            CampLogsNo = World.Prefs.GetInt(SaveKeys.CampLogsNo);
            SetLogLabels();
            HideNightVisionButtons();
            NightVisionSwitch(false);
            // The fire's fog belongs to the night; the day gets its own back.
            SetFog(FogTableStart(0), FogTableEnd(0));
        }

        LogsSpawnCount++;
        if (LogsSpawnCount < LogCheckEveryFrames)
        {
            return;
        }

        LogsSpawnCount = 0;
        LogCheckNo = LogCheckNo == 0 ? 1 : 0;
        var log = CollectLogTransform[LogCheckNo];
        TurnUprightToward(LogIconTrans[LogCheckNo], Ranger.CameraTransform);
        if (log == null || Vector3.Distance(Transform.Position, log.Position) >= LogReach)
        {
            return;
        }

        var prefs = World.Prefs;
        CampLogsNo = prefs.GetInt(SaveKeys.CampLogsNo) + 1;
        SetLogLabels();
        prefs.SetInt(SaveKeys.CampLogsNo, CampLogsNo);
        prefs.Save();
        PlayAt(LogSawSound, Transform.Position);
        CampFireLogSpawn();
    }

    /// <summary>Puts log <see cref="LogCheckNo"/> at a spawn point well away from the ranger; the last draw stands.</summary>
    public void CampFireLogSpawn()
    {
        var scene = OurSceneController;
        var log = (uint)LogCheckNo < (uint)CollectLogTransform.Length ? CollectLogTransform[LogCheckNo] : null;
        if (scene == null || log == null)
        {
            return;
        }

        var count = Math.Min(scene.HumanSpawnMax, scene.HumanSpawnTransform.Length);
        if (count <= 0)
        {
            return;
        }

        for (var draw = 0; draw < LogSpawnDraws; draw++)
        {
            var first = draw == 0 || count <= 1 ? 0 : 1;
            var point = scene.HumanSpawnTransform[World.Random.Range(first, count)];
            if (point == null)
            {
                continue;
            }

            log.Position = point.Position;
            var distance = Vector3.Distance(Transform.Position, point.Position);
            if (distance > LogNearest && distance < LogFarthest)
            {
                break;
            }
        }

        CollectLogObj[LogCheckNo]?.SetActive(true);
    }

    /// <summary>Lights a fire on the ground below the drop point; water refuses it. No log is used.</summary>
    public void BuildCampFire()
    {
        var drop = CampFireDropTransform;
        if (drop != null)
        {
            var down = -drop.Up;
            if (World.Physics.Raycast(drop.Position, down, FireDropRayLength, out var hit, GroundLayerMask))
            {
                // The sea is water too, as far as a fire is concerned.
                if (hit.CompareTag(GameTags.Water) || hit.CompareTag(GameTags.Ocean))
                {
                    return;
                }

                AddFireButtonObj?.SetActive(false);
                ItemCampFireButtonObj?.SetActive(false);
                AddLogButtonObj?.SetActive(true);
                ItemAddLogButtonObj?.SetActive(true);
                if (CampFireObj != null)
                {
                    CampFireObj.SetActive(true);
                    CampFireObj.Transform.SetPositionAndRotation(
                        drop.Position + down * hit.Distance,
                        SlopeRotation(hit.Normal, CampFireObj.Transform.Rotation));
                }

                PlayAt(CampFireLightSound, hit.Point);
            }
        }

        LogsOnFire = 1;
        if (IsDark(HourNow))
        {
            SetFog(FogTableStart(1), FogTableEnd(1));
        }

        SetBurnLabels();
        CampLogsNo = World.Prefs.GetInt(SaveKeys.CampLogsNo);
        SetLogLabels();
    }

    /// <summary>One more log on the fire, up to five; uses a log from the stock unless logs are unlimited.</summary>
    public void AddLogCampFire()
    {
        if (LogsOnFire >= LogsOnFireMax)
        {
            return;
        }

        var prefs = World.Prefs;
        CampLogsNo = prefs.GetInt(SaveKeys.CampLogsNo);
        // Logs in the pack are burnt first; unlimited logs only mean an empty pack never refuses.
        if (CampLogsNo > 0)
        {
            CampLogsNo--;
        }
        else if (!Ranger.UnlimitedLogsUnlocked)
        {
            return;
        }

        LogsOnFire++;
        SetBurnLabels();
        SetLogLabels();
        prefs.SetInt(SaveKeys.CampLogsNo, CampLogsNo);
        prefs.Save();
        if (IsDark(HourNow))
        {
            SetFog(FogTableStart(LogsOnFire), FogTableEnd(LogsOnFire));
        }
    }

    /// <summary>Near the fire the fog opens with its size and closes again with the ranger's distance.</summary>
    public void CampFireLightDistance()
    {
        if (CampFireObj == null || !CampFireObj.ActiveSelf)
        {
            return;
        }

        var distance = Vector3.Distance(CampFireObj.Transform.Position, Transform.Position);
        RangerFireDistance = distance;
        if (distance > 0f && distance < FireLightReach)
        {
            SetFireFog(distance);
        }
    }

    /// <summary>The desktop's camp key: lights a fire, or feeds the one burning, whichever button is shown.</summary>
    public void CampFireKey()
    {
        if (Shown(AddLogButtonObj))
        {
            AddLogCampFire();
        }
        else if (Shown(AddFireButtonObj))
        {
            BuildCampFire();
        }
    }

    /// <summary>The desktop's goggles key: acts only while the night-vision button is shown.</summary>
    public void NightVisionKey()
    {
        if (Shown(NightVisionButtonObj) || Shown(NightGogglesButtonObj))
        {
            NightVisionToggle();
        }
    }

    public void NightVisionToggle()
    {
        NightVisionSwitch(!NightVisonOn);
        if (NightVisonOn)
        {
            SetFog(NightVisionFogStart, NightVisionFogEnd);
        }
        else
        {
            SetFog(FogTableStart(LogsOnFire), FogTableEnd(LogsOnFire));
        }
    }

    /// <summary>Vehicles and the horse switch the goggles off as the ranger mounts.</summary>
    public void NightVisionOff()
    {
        HideNightVisionButtons();
        NightVisionSwitch(false);
        if (IsEvening(HourNow))
        {
            SetFireFog(RangerFireDistance);
        }
    }

    private void CampFireLogsPlace()
    {
        for (var i = 0; i < CollectLogCount; i++)
        {
            LogCheckNo = i;
            CampFireLogSpawn();
        }
    }

    private void CampFireAndNightVisionHide()
    {
        CampFireButtonObj?.SetActive(false);
        CampFireObj?.SetActive(false);
        AddLogButtonObj?.SetActive(false);
        ItemAddLogButtonObj?.SetActive(false);
        HideNightVisionButtons();
        NightVisionSwitch(false);
    }

    /// <summary>By day of a new hunt the log panel shows the pack's logs (not in the tutorial).</summary>
    internal void ShowLogPanel()
    {
        if (!TutorialRunning)
        {
            LogPanelObj?.SetActive(true);
            SetLogLabels();
        }
    }

    private void NightVisionSwitch(bool on)
    {
        Ranger.NightVisonOn = on;
        if (NightVisionFace != null)
        {
            NightVisionFace.Color = on ? NightVisionFaceOn : NightVisionFaceOff;
        }

        if (OurNightVisionEffect != null)
        {
            OurNightVisionEffect.Enabled = on;
        }
    }

    private void HideNightVisionButtons()
    {
        NightVisionButtonObj?.SetActive(false);
        NightGogglesButtonObj?.SetActive(false);
    }

    private void SetFireFog(float distance)
    {
        SetFog(
            Math.Max(FogTableStart(LogsOnFire) - distance, FireFogStartFloor),
            Math.Max(FogTableEnd(LogsOnFire) - distance, FireFogEndFloor));
    }

    private float FogTableStart(int logs) => TableAt(CampLightStart, logs, World.Render.FogStartDistance);

    private float FogTableEnd(int logs) => TableAt(CampLightEnd, logs, World.Render.FogEndDistance);

    // A short table from the scene leaves the fog as it is rather than failing.
    private static float TableAt(float[] table, int index, float fallback) => (uint)index < (uint)table.Length ? table[index] : fallback;

    private void SetFog(float start, float end)
    {
        World.Render.FogStartDistance = start;
        World.Render.FogEndDistance = end;
    }

    private void SetLogLabels()
    {
        var text = RangerText.Number(CampLogsNo);
        for (var i = 0; i < CampLogsLabels.Length; i++)
        {
            if (CampLogsLabels[i] != null)
            {
                CampLogsLabels[i]!.Text = text;
            }
        }
    }

    private void SetBurnLabels()
    {
        var text = BurnTexts[Math.Clamp(LogsOnFire, 0, LogsOnFireMax)];
        for (var i = 0; i < CampBurnLabels.Length; i++)
        {
            if (CampBurnLabels[i] != null)
            {
                CampBurnLabels[i]!.Text = text;
            }
        }
    }

    /// <summary>The ground's pitch and roll with the object's own heading.</summary>
    public static Quaternion SlopeRotation(Vector3 groundNormal, Quaternion current)
    {
        var forward = Vector3.Transform(Vector3.UnitZ, current);
        var heading = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.Atan2(forward.X, forward.Z));
        var normal = groundNormal.LengthSquared() > 1e-8f ? Vector3.Normalize(groundNormal) : Vector3.UnitY;
        var axis = Vector3.Cross(Vector3.UnitY, normal);
        var sin = axis.Length();
        if (sin < 1e-5f)
        {
            return heading;
        }

        var angle = MathF.Atan2(sin, Vector3.Dot(Vector3.UnitY, normal));
        return Quaternion.Normalize(Quaternion.CreateFromAxisAngle(axis / sin, angle) * heading);
    }
}
