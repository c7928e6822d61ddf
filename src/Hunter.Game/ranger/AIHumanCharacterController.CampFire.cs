/*
 * Gives callers the camp-fire, log and night-vision members on the ranger, with a RangerCampFire
 * instance, held as CampFire, doing the work. Tuning numbers are compile-time aliases of that
 * type's constants, while counts, scene references and labels are read and written on the
 * instance. The instance methods take no arguments, so they work from the state already in the
 * part, and the references they need have to be assigned beforehand. SlopeRotation stands apart as
 * a static calculation that needs no ranger.
 */
using System.Numerics;
using Hunter.Game.Director;
using Hunter.Platform;
using static Hunter.Game.Ranger.RangerPart;

namespace Hunter.Game.Ranger;

/// <summary>Forwards to <see cref="RangerCampFire"/>, so the ranger's callers keep their names.</summary>
public sealed partial class AIHumanCharacterController
{
    public const int LogsOnFireMax = RangerCampFire.LogsOnFireMax;

    public const int CollectLogCount = RangerCampFire.CollectLogCount;

    public const float LogReach = RangerCampFire.LogReach;

    /// <summary>
    /// LogNearest and LogFarthest are copied one by one from the part's type; their order is not
    /// checked here, so keep the nearest below the farthest when changing either there.
    /// </summary>
    public const float LogNearest = RangerCampFire.LogNearest;

    public const float LogFarthest = RangerCampFire.LogFarthest;

    public const int LogSpawnDraws = RangerCampFire.LogSpawnDraws;

    public const float FireDropRayLength = RangerCampFire.FireDropRayLength;

    public const float FireLightReach = RangerCampFire.FireLightReach;

    public const float FireFogStartFloor = RangerCampFire.FireFogStartFloor;

    public const float FireFogEndFloor = RangerCampFire.FireFogEndFloor;

    public const float NightVisionFogStart = RangerCampFire.NightVisionFogStart;

    public const float NightVisionFogEnd = RangerCampFire.NightVisionFogEnd;

    /// <summary>
    /// The three hours are floats, so compare a running clock with &lt; or &gt;=; a clock that
    /// moves in steps can jump past an exact match.
    /// </summary>
    public const float EveningHour = RangerCampFire.EveningHour;

    public const float DarkHour = RangerCampFire.DarkHour;

    public const float MorningHour = RangerCampFire.MorningHour;

    public int LogsOnFire { get => CampFire.LogsOnFire; set => CampFire.LogsOnFire = value; }

    public int CampCount { get => CampFire.CampCount; set => CampFire.CampCount = value; }

    /// <summary>
    /// LogsSpawnCount, LogsOnFire and CampCount are three separate ints, and writing one does not
    /// update the others from this side.
    /// </summary>
    public int LogsSpawnCount { get => CampFire.LogsSpawnCount; set => CampFire.LogsSpawnCount = value; }

    public int LogCheckNo { get => CampFire.LogCheckNo; set => CampFire.LogCheckNo = value; }

    public GameObject?[] CollectLogObj { get => CampFire.CollectLogObj; set => CampFire.CollectLogObj = value; }

    public Transform?[] CollectLogTransform { get => CampFire.CollectLogTransform; set => CampFire.CollectLogTransform = value; }

    public Transform?[] LogIconTrans { get => CampFire.LogIconTrans; set => CampFire.LogIconTrans = value; }

    /// <summary>
    /// Holds plain floats, so an entry cannot be null; a newly allocated array reads 0 in each slot
    /// until it is filled.
    /// </summary>
    public float[] CampLightStart { get => CampFire.CampLightStart; set => CampFire.CampLightStart = value; }

    public float[] CampLightEnd { get => CampFire.CampLightEnd; set => CampFire.CampLightEnd = value; }

    public float RangerFireDistance { get => CampFire.RangerFireDistance; set => CampFire.RangerFireDistance = value; }

    public GameObject? CampFireObj { get => CampFire.CampFireObj; set => CampFire.CampFireObj = value; }

    public Transform? CampFireDropTransform { get => CampFire.CampFireDropTransform; set => CampFire.CampFireDropTransform = value; }

    public int GroundLayerMask { get => CampFire.GroundLayerMask; set => CampFire.GroundLayerMask = value; }

    public DayNightCycle? OurDayNightCycle { get => CampFire.OurDayNightCycle; set => CampFire.OurDayNightCycle = value; }

    /// <summary>
    /// May be null, so code that reaches the effect through the ranger has to test it first.
    /// </summary>
    public NightVisionEffect? OurNightVisionEffect { get => CampFire.OurNightVisionEffect; set => CampFire.OurNightVisionEffect = value; }

    public GameObject? CampFireButtonObj { get => CampFire.CampFireButtonObj; set => CampFire.CampFireButtonObj = value; }

    public GameObject? AddFireButtonObj { get => CampFire.AddFireButtonObj; set => CampFire.AddFireButtonObj = value; }

    public GameObject? AddLogButtonObj { get => CampFire.AddLogButtonObj; set => CampFire.AddLogButtonObj = value; }

    public GameObject? NightVisionButtonObj { get => CampFire.NightVisionButtonObj; set => CampFire.NightVisionButtonObj = value; }

    public UiImage? NightVisionFace { get => CampFire.NightVisionFace; set => CampFire.NightVisionFace = value; }

    public Color4 NightVisionFaceOff { get => CampFire.NightVisionFaceOff; set => CampFire.NightVisionFaceOff = value; }

    public Color4 NightVisionFaceOn { get => CampFire.NightVisionFaceOn; set => CampFire.NightVisionFaceOn = value; }

    public GameObject? LogPanelObj { get => CampFire.LogPanelObj; set => CampFire.LogPanelObj = value; }

    public UiLabel?[] CampLogsLabels { get => CampFire.CampLogsLabels; set => CampFire.CampLogsLabels = value; }

    public UiLabel?[] CampBurnLabels { get => CampFire.CampBurnLabels; set => CampFire.CampBurnLabels = value; }

    public AudioSource? LogSawSound { get => CampFire.LogSawSound; set => CampFire.LogSawSound = value; }

    public AudioSource? CampFireLightSound { get => CampFire.CampFireLightSound; set => CampFire.CampFireLightSound = value; }

    /// <summary>
    /// The CampFire before the dot is the part, not the scene object, which is CampFireObj.
    /// </summary>
    public void CampFireUpdate() => CampFire.CampFireUpdate();

    public void CampFireLogSpawn() => CampFire.CampFireLogSpawn();

    public void BuildCampFire() => CampFire.BuildCampFire();

    public void AddLogCampFire() => CampFire.AddLogCampFire();

    public void CampFireLightDistance() => CampFire.CampFireLightDistance();

    /// <summary>
    /// Does not choose between BuildCampFire and AddLogCampFire here; that decision, like the state
    /// it would rest on, belongs to the part.
    /// </summary>
    public void CampFireKey() => CampFire.CampFireKey();

    public void NightVisionKey() => CampFire.NightVisionKey();

    /// <summary>
    /// NightVisionKey, NightVisionToggle and NightVisionOff are three separate calls into the part,
    /// and none runs another from here. A change meant for night vision as a whole has to be
    /// checked against all three targets.
    /// </summary>
    public void NightVisionToggle() => CampFire.NightVisionToggle();

    public void NightVisionOff() => CampFire.NightVisionOff();

    /// <summary>
    /// The rotation is returned and not applied by this forward, so the caller has to assign it.
    /// The two parameters have different types, so swapping them does not compile.
    /// </summary>
    public static Quaternion SlopeRotation(Vector3 groundNormal, Quaternion current) => RangerCampFire.SlopeRotation(groundNormal, current);
}
