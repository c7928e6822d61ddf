using System.Numerics;
using Hunter.Game.Ranger;
using Hunter.Game.Vehicles;
using Hunter.Platform;

namespace Hunter.Game.Director;

/// <summary>One animal set on the big map: the set's root tag, its animals by child name, their icons and heights.</summary>
public sealed class MapAnimalSet
{
    public MapAnimalSet(string rootTag, string[] childNames, float[] iconHeights)
    {
        RootTag = rootTag;
        ChildNames = childNames;
        IconHeights = iconHeights;
        Markers = new Transform?[childNames.Length];
        Animals = new IMapAnimal?[childNames.Length];
        Icons = new Transform?[childNames.Length];
    }

    public string RootTag { get; }

    public string[] ChildNames { get; }

    public float[] IconHeights { get; }

    /// <summary>The animals found under the root so far.</summary>
    public Transform?[] Markers { get; }

    /// <summary>What each found animal says about itself; null for a marker that is not an animal.</summary>
    public IMapAnimal?[] Animals { get; }

    /// <summary>Their icons on the map (scene data); two sets may share an icon.</summary>
    public Transform?[] Icons { get; }

    /// <summary>The group of this set's icons, shown only in the editions that hunt the set.</summary>
    public GameObject? IconsObj;

    /// <summary>
    /// Null until UpdateSet finds an object with RootTag; from then on the lookup by tag is not
    /// repeated and only the children are searched.
    /// </summary>
    public GameObject? Root;
}

/// <summary>
/// The in-game pause screen: the parchment scroll unrolls the big map, whose icons follow the ranger,
/// the vehicles, the quest animal and every huntable animal of the edition while it is open. From there
/// the player resumes, opens the quest scroll or goes home. Also puts the on-screen controls back when
/// the hunt resumes or restarts.
/// </summary>
public sealed class NGUIMessages : Component
{
    public const string ScrollOpenClip = GameClips.QuestScrollOpen;
    public const string ScrollCloseClip = GameClips.QuestScrollClose;
    public const float MapShowsAtNormalizedTime = 0.4f;
    public const float PausedFieldOfView = 60f;
    public const int QuestMarkerCount = 36;
    public const float PlayerIconHeight = 14f;
    public const float CarIconHeight = 13f;
    public const float BikeIconHeight = 12f;
    public const float HorseIconHeight = 11f;
    public const float QuestIconHeight = 13.5f;

    // ---- State ----
    public bool MapScrollOpening;
    /// <summary>
    /// Overlaps both scroll flags: it turns true in MapUp while MapScrollOpening is still set, and
    /// stays true beside MapScrollClosing until ScrollClosed. The map is therefore fully open only
    /// when this is true and both others are false, which is the test Update makes for the pause
    /// key.
    /// </summary>
    public bool MapIsShowing;
    public bool MapScrollClosing;
    public bool GamePaused;
    public bool MobileVersion;
    /// <summary>
    /// This and the four flags below decide in ScrollOpened whether a vehicle's icon is shown. They
    /// start false, so a vehicle stays off the map until its flag is set, and the tutorial hides
    /// its icon even then.
    /// </summary>
    public bool MapHorseOn;
    public bool MapBikeOn;
    public bool MapJeepOn;
    public bool MapBoatOn;
    public bool MapAircraftOn;
    /// <summary>
    /// Saved by PauseClicked before the camera goes to PausedFieldOfView and given back by
    /// ScrollClosed: a view zoomed to 20 becomes 60 during the pause and 20 again after it.
    /// </summary>
    public float GameCameraOldView = 60f;
    /// <summary>
    /// Fog start distance saved by MapUp just before it is set to 0, and restored with
    /// FogPreviousEnabled in ScrollClosed.
    /// </summary>
    public float FogPreviousStartNo;
    public bool FogPreviousEnabled = true;
    public bool WasGunAimTargetOn;
    public int RestartCount;

    /// <summary>The interface is laid over the map camera (true) or over the game view alone.</summary>
    public bool CanvasInCameraSpace;

    // ---- Partners ----
    public MainLoop? OurMainLoop;
    public SceneController? OurSceneController;
    public ShooterGameCamera? OurShooterGameCamera;
    public Quest? OurQuest;
    public CarMain? OurCarMain;
    public AIHumanCharacterController? OurAIHumanCharController;
    public WeaponStateController? OurWeaponStateController;
    public Camera? GameCamera;

    /// <summary>The orthographic camera looking down on the big map; it draws into the scroll's window.</summary>
    public Camera? MapCamera;

    // ---- The scroll and the map ----
    public GameObject? ScrollObj;

    /// <summary>Dims the game behind the open scroll and keeps its controls from being pressed.</summary>
    public GameObject? ScrollBackdropObj;
    public Animation? ScrollAnimation;
    public UiElement? MapWindow;
    public GameObject? BigMapObj;
    public GameObject? MapObjectsObj;
    public GameObject? HomeButtonObj;
    public GameObject? QuestButtonObj;
    public GameObject? QuestScrollObj;
    public AudioSource? ButtonSound;
    public AudioSource? ScrollSound;

    // ---- Controls hidden by the pause ----
    public GameObject? TutorialSliderObj;
    public GameObject? WeaponButtonsObj;
    public GameObject? AimTargetObj;
    public GameObject? LeftJoystickObj;
    public GameObject? RightJoystickObj;
    public GameObject? ScopeObj;
    public GameObject? RifleControlsObj;
    public GameObject? ZoomSliderObj;
    public GameObject? ZoomOutButtonObj;
    public GameObject? JeepZoomButtonsObj;
    public GameObject? BrakeGoButtonsObj;
    public GameObject? SteeringButtonsObj;
    public GameObject? JeepWalkButtonObj;
    public GameObject? BikeWalkButtonObj;
    public GameObject? HorseWalkButtonObj;
    public GameObject? BoatWalkButtonObj;

    // ---- Player and vehicle icons: world marker and map icon ----
    public Transform? MapKorvathTransform;
    public GameObject? MapGCKorvathObj;
    public Transform? MapBrimlowTransform;
    public GameObject? MapGCBrimlowObj;
    public Transform? MapHelvaneTransform;
    public GameObject? MapGCHelvaneObj;
    public Transform? MapRangerTransform;
    public GameObject? MapGCRangerObj;
    public Transform? MapJeepTransform;
    public GameObject? MapGCJeepObj;
    public Transform? MapBoatTransform;
    public GameObject? MapGCBoatObj;
    public Transform? MapAircraftTransform;
    public GameObject? MapGCAircraftObj;
    public Transform? MapBikeTransform;
    public GameObject? MapGCBikeObj;
    public Transform? MapHorseTransform;
    public GameObject? MapGCHorseObj;

    /// <summary>Map markers of the quest animals, by quest animal number 1 to 35.</summary>
    public GameObject?[] MapGCObj = new GameObject?[QuestMarkerCount];

    // ---- Animal sets ----
    public MapAnimalSet OstrelSet = new(
        "OstrelAnimals",
        new[] { "Elephant", "Giraffe", "Reedbuck", "Wildebeast", "Zebra", "Rhino", "Lion", "Lioness", "Lemur", "Ostrich", "Warthog", "Buffalo" },
        new[] { 4f, 5f, 1f, 2f, 3f, 6f, 7f, 8f, 7f, 6f, 5f, 4f });

    public MapAnimalSet BrimlowSet = new(
        "BrimlowAnimals",
        new[] { "Bear", "Wolf", "Mammoth", "Megaloceros", "Sabertooth", "WoolyRhino", "Doedicurus", "Diatryma" },
        new[] { 5f, 4f, 2f, 1f, 6f, 3f, 47f, 8f });

    public MapAnimalSet DravikSet = new(
        "DravikAnimals",
        new[] { "Dilophosaurus", "TRex", "Triceratops", "Parasaurolophus", "Euoplocephalus", "Spinosaurus", "Dimetrodon" },
        new[] { 4f, 5f, 2f, 1f, 3f, 6f, 7f });

    public MapAnimalSet HelvaneSet = new(
        "HelvaneAnimals",
        new[] { "Bear 0", "Wolf 0", "Badger", "Bison", "Fox", "Mallard 0", "Moose", "Squirrel", "Stag", "WildBoar 0" },
        new[] { 5f, 4f, 3f, 8f, 9f, 2f, 1f, 3f, 6f, 7f });

    /// <summary>
    /// Reads the root that UpdateSet stores, so unless Root is set from outside it is null until
    /// the map has been updated in an edition that hunts this set. The three properties below work
    /// the same way.
    /// </summary>
    public GameObject? GameOstrelObj => OstrelSet.Root;

    public GameObject? GameBrimlowObj => BrimlowSet.Root;

    public GameObject? GameDravikObj => DravikSet.Root;

    public GameObject? GameHelvaneObj => HelvaneSet.Root;

    private bool InTutorial => OurMainLoop != null && OurMainLoop.Tutorial;

    protected override void Update()
    {
        if (OurMainLoop == null || OurMainLoop.InMenu)
        {
            return;
        }

        // Escape is the desktop's pause key, and closes the map again once it is fully open.
        if (World.Input.WasPressed(GameAction.Pause))
        {
            if (MapIsShowing && !MapScrollOpening && !MapScrollClosing)
            {
                PauseResumeClicked();
            }
            else
            {
                PauseClicked();
            }
        }

        if (MapScrollOpening)
        {
            var playing = ScrollAnimation != null && ScrollAnimation.IsPlaying(ScrollOpenClip);
            var time = ScrollAnimation?[ScrollOpenClip]?.NormalizedTime ?? 1f;
            if (!MapIsShowing && (time > MapShowsAtNormalizedTime || !playing))
            {
                MapUp();
            }

            if (!playing)
            {
                ScrollOpened();
            }
        }

        if (MapScrollClosing && (ScrollAnimation == null || !ScrollAnimation.IsPlaying(ScrollCloseClip)))
        {
            ScrollClosed();
        }

        if (MapIsShowing)
        {
            MapUpdatePositions();
            PlaceMapCamera();
        }

        // While the open scroll covers the paused world, the window need not draw it again every frame.
        if (GameCamera != null)
        {
            GameCamera.HoldPicture = MapIsShowing && !MapScrollOpening && !MapScrollClosing;
        }
    }

    /// <summary>The HUD's pause button: freezes the world and unrolls the map.</summary>
    public void PauseClicked()
    {
        var ranger = OurAIHumanCharController;
        // Must come before anything is saved or changed: a second pass during a pause would store
        // the paused view of 60 as the player's own, and the real one would be lost.
        if ((OurSceneController != null && OurSceneController.GamePaused) || (ranger != null && ranger.RangerDead) || MapScrollOpening || MapScrollClosing)
        {
            return;
        }

        // Looked up at the first pause that finds it unset and kept afterwards; while the main
        // loop has none either, the next pause tries again.
        TutorialSliderObj ??= OurMainLoop?.TutorialSliderObj;
        TutorialSliderObj?.SetActive(false);
        WeaponButtonsObj?.SetActive(false);
        ButtonSound?.Play();

        if (GameCamera != null)
        {
            GameCameraOldView = GameCamera.FieldOfView;
            GameCamera.FieldOfView = PausedFieldOfView;
        }

        if (QuestScrollObj != null && QuestScrollObj.ActiveSelf)
        {
            OurQuest?.QuestClose();
        }

        if (OurQuest != null)
        {
            OurQuest.QuestOpening = false;
        }

        MapScrollOpening = true;
        OurMainLoop?.AnimalsObj?.BroadcastMessage(MessageNames.MakePause, MessageNames.PauseEveryone);
        ScrollObj?.SetActive(true);
        ScrollBackdropObj?.SetActive(true);
        ScrollAnimation?.Play(ScrollOpenClip);

        // Sets the flag on both the scene controller and the camera. The first also makes the
        // guard above refuse further pauses until ScrollClosed clears it.
        SetPaused(true);

        WasGunAimTargetOn = AimTargetObj != null && AimTargetObj.ActiveSelf;
        BikeWalkButtonObj?.SetActive(false);
        JeepWalkButtonObj?.SetActive(false);
        HorseWalkButtonObj?.SetActive(false);
        BoatWalkButtonObj?.SetActive(false);
        OurCarMain?.PauseBrakeStop();
        JeepZoomButtonsObj?.SetActive(false);
        AimTargetObj?.SetActive(false);
        LeftJoystickObj?.SetActive(false);
        RightJoystickObj?.SetActive(false);
        ScopeObj?.SetActive(false);
        RifleControlsObj?.SetActive(false);
        ZoomSliderObj?.SetActive(false);
    }

    /// <summary>The scroll's resume button: rolls the scroll up; the world resumes when it has.</summary>
    public void PauseResumeClicked()
    {
        // Needed when the button is pressed while the scroll is still unrolling: otherwise Update
        // would go on to ScrollOpened and bring the icons back during the closing.
        MapScrollOpening = false;
        MapScrollClosing = true;
        BigMapObj?.SetActive(false);
        MapObjectsObj?.SetActive(false);
        HideQuestMarkers();
        HideVehicleIcons();
        ScrollAnimation?.CrossFade(ScrollCloseClip);
        // Switches the map camera off as the scroll starts to roll up, not when it is done, so no
        // map is drawn into a shrinking scroll.
        SetCanvasCameraSpace(false);
        OurMainLoop?.OurMenuMainLoop?.HideAds();
        ScrollSound?.Play();
    }

    /// <summary>
    /// Opens the quest scroll unless it is already showing, then closes the map as the resume
    /// button does; the pause itself ends later, in ScrollClosed.
    /// </summary>
    public void QuestClicked()
    {
        if (OurQuest != null && !OurQuest.AnimalQuestShowing)
        {
            OurQuest.QuestOpen();
        }

        PauseResumeClicked();
    }

    public void HomeClicked()
    {
        // The map took the fog away and switched its camera on; the menu's view and the next hunt need them back.
        if (MapIsShowing)
        {
            World.Render.FogStartDistance = FogPreviousStartNo;
            World.Render.FogEnabled = FogPreviousEnabled;
        }

        MapIsShowing = false;
        MapScrollOpening = false;
        MapScrollClosing = false;
        SetCanvasCameraSpace(false);
        ScrollObj?.SetActive(false);
        ScrollBackdropObj?.SetActive(false);
        OurMainLoop?.GameToMenu();
    }

    /// <summary>At every hunt start: the scroll rolled up and put away, the controls as the ranger needs them.</summary>
    public void Restart()
    {
        // The method's name equals MessageNames.Restart, and a message reaches the method that
        // carries its name, so the two must be renamed together.
        RestartCount++;
        if (OurMainLoop != null)
        {
            MobileVersion = OurMainLoop.MobileVersion;
        }

        GamePaused = false;
        SetCanvasCameraSpace(false);
        HideQuestMarkers();
        HideVehicleIcons();
        ScrollObj?.SetActive(false);
        ScrollBackdropObj?.SetActive(false);
        BigMapObj?.SetActive(false);
        MapObjectsObj?.SetActive(false);
        MapScrollOpening = false;
        MapIsShowing = false;
        MapScrollClosing = false;
        // The 4x4 edition is left out, so its controls stay as they are. The others get just the
        // basic controls, without the vehicle and rifle buttons that a resume brings back.
        if (OurMainLoop != null && !OurMainLoop.Is4x4Edition)
        {
            RestoreControls(afterMap: false);
        }
    }

    /// <summary>Moves every found animal's icon to it; looks up what is not found yet (it moves from the next frame).</summary>
    public void MapUpdatePositions()
    {
        var main = OurMainLoop;
        if (main == null)
        {
            return;
        }

        if (main.Ostrel4x4Game || main.OstrelGame || main.KorvathGame)
        {
            UpdateSet(OstrelSet);
        }

        if (main.BrimlowGame || main.KorvathGame)
        {
            UpdateSet(BrimlowSet);
        }

        if (main.DravikOstrelGame || main.KorvathGame || main.Dravik2Game)
        {
            UpdateSet(DravikSet);
        }

        if (main.HelvaneGame)
        {
            UpdateSet(HelvaneSet);
        }

        // The quest marker stands on the quest animal, and only once that animal is out on the map.
        var questNo = InTutorial ? 0 : OurQuest?.AnimalQuestNo ?? 0;
        if (questNo >= 1 && questNo < MapGCObj.Length)
        {
            var questMarker = MapGCObj[questNo];
            var placed = _questAnimalAt.HasValue;
            if (placed && questMarker != null)
            {
                var at = _questAnimalAt!.Value;
                questMarker.Transform.Position = new Vector3(at.X, QuestIconHeight, at.Z);
            }

            questMarker?.SetActive(placed);
        }

        _questAnimalAt = null;
    }

    private Vector3? _questAnimalAt;

    private void UpdateSet(MapAnimalSet set)
    {
        if (set.Root == null)
        {
            set.Root = World.FindWithTag(set.RootTag);
            return;
        }

        var questNo = OurQuest?.AnimalQuestNo ?? 0;
        for (var i = 0; i < set.ChildNames.Length; i++)
        {
            var marker = set.Markers[i];
            if (marker == null)
            {
                marker = set.Markers[i] = set.Root.FindChild(set.ChildNames[i])?.Transform;
                set.Animals[i] = marker?.GameObject.GetComponent<IMapAnimal>();
                if (marker != null && set.Animals[i] is { ShowsOnMap: false })
                {
                    set.Icons[i]?.GameObject.SetActive(false);
                }

                continue;
            }

            var animal = set.Animals[i];
            var shown = animal == null || animal.ShowsOnMap;
            set.Icons[i]?.GameObject.SetActive(shown);
            if (!shown)
            {
                continue;
            }

            PlaceIcon(set.Icons[i], marker, set.IconHeights[i]);
            if (questNo >= 1 && animal != null && animal.QuestNumber == questNo && !_questAnimalAt.HasValue)
            {
                _questAnimalAt = marker.Position;
            }
        }
    }

    private void MapUp()
    {
        // Also the guard that keeps Update from coming here twice in one opening. A second run
        // would save the fog as already switched off, and ScrollClosed would then leave the hunt
        // without it.
        MapIsShowing = true;
        OurMainLoop?.OurMenuMainLoop?.ShowAds();
        var render = World.Render;
        FogPreviousStartNo = render.FogStartDistance;
        FogPreviousEnabled = render.FogEnabled;
        render.FogStartDistance = 0f;

        // Seen from high above, the fog would hide the whole map.
        render.FogEnabled = false;
        BigMapObj?.SetActive(true);
        HomeButtonObj?.SetActive(true);
        if (!InTutorial)
        {
            QuestButtonObj?.SetActive(true);
        }
    }

    private void ScrollOpened()
    {
        MapScrollOpening = false;
        MapObjectsObj?.SetActive(true);
        var main = OurMainLoop;
        ShowEditionSets(main);
        MapUpdatePositions();
        SetCanvasCameraSpace(true);

        PlaceIcon(MapGCKorvathObj?.Transform, MapKorvathTransform, PlayerIconHeight);
        PlaceIcon(MapGCBrimlowObj?.Transform, MapBrimlowTransform, PlayerIconHeight);
        PlaceIcon(MapGCHelvaneObj?.Transform, MapHelvaneTransform, PlayerIconHeight);
        PlaceIcon(MapGCRangerObj?.Transform, MapRangerTransform, PlayerIconHeight);
        var korvath = main != null && main.KorvathGame;
        var brimlow = main != null && main.BrimlowGame;
        var helvane = main != null && main.HelvaneGame;
        var ranger = main != null && (main.OstrelGame || main.Ostrel4x4Game || main.Dravik2Game || main.DravikOstrelGame);
        MapGCKorvathObj?.SetActive(korvath);
        MapGCBrimlowObj?.SetActive(brimlow);
        MapGCHelvaneObj?.SetActive(helvane);
        MapGCRangerObj?.SetActive(ranger);

        var tutorial = InTutorial;
        ShowVehicleIcon(MapGCJeepObj, MapJeepTransform, !tutorial && MapJeepOn, CarIconHeight);
        ShowVehicleIcon(MapGCBoatObj, MapBoatTransform, !tutorial && MapBoatOn, CarIconHeight);
        ShowVehicleIcon(MapGCAircraftObj, MapAircraftTransform, !tutorial && MapAircraftOn, CarIconHeight);
        ShowVehicleIcon(MapGCBikeObj, MapBikeTransform, !tutorial && MapBikeOn, BikeIconHeight);
        ShowVehicleIcon(MapGCHorseObj, MapHorseTransform, !tutorial && MapHorseOn, HorseIconHeight);

        HideQuestMarkers();
        var questNo = OurQuest?.AnimalQuestNo ?? 0;
        if (tutorial)
        {
            if ((uint)questNo < (uint)MapGCObj.Length)
            {
                MapGCObj[questNo]?.SetActive(false);
            }

            HideVehicleIcons();
        }
        else
        {
            // Shown by the icon update once the quest animal has been found on the map.
            MapUpdatePositions();
        }
    }

    private void ScrollClosed()
    {
        MapScrollClosing = false;
        MapIsShowing = false;
        World.Render.FogStartDistance = FogPreviousStartNo;
        World.Render.FogEnabled = FogPreviousEnabled;
        OurMainLoop?.AnimalsObj?.BroadcastMessage(MessageNames.UnPause);
        ScrollObj?.SetActive(false);
        ScrollBackdropObj?.SetActive(false);

        // The aim slider belongs to the tutorial: after a map in a normal hunt it stays away.
        TutorialSliderObj?.SetActive(OurMainLoop is { Tutorial: true });
        if (OurSceneController != null)
        {
            OurSceneController.GamePaused = false;
        }

        RestoreControls(afterMap: true);
        var camera = OurShooterGameCamera;
        // The pause drew the scene at its own view; the player's view (or the rifle's zoom) comes back.
        if (GameCamera != null)
        {
            GameCamera.FieldOfView = GameCameraOldView;
        }

        if (camera != null)
        {
            camera.GamePaused = false;
        }

        OurMainLoop?.OurMenuMainLoop?.HideAds();
    }

    private void RestoreControls(bool afterMap)
    {
        var camera = OurShooterGameCamera;
        var drivingJeep = camera != null && camera.CanJeepDrive;
        var rifleUp = camera != null && camera.InJeepRifleCam;
        var onBike = camera != null && camera.BikeRide;
        var onHorse = camera != null && camera.HorseRide;
        var inBoat = camera != null && camera.BoatRide;
        var gunOn = OurWeaponStateController == null || OurWeaponStateController.gunOn;
        AimTargetObj?.SetActive(gunOn && !(drivingJeep && !rifleUp));
        LeftJoystickObj?.SetActive(true);
        var onFoot = !drivingJeep && !rifleUp && !onBike && !onHorse && !inBoat;
        if (onFoot)
        {
            var gyro = OurMainLoop != null && OurMainLoop.GyroOn;
            if (!gyro)
            {
                RightJoystickObj?.SetActive(true);
            }

            WeaponButtonsObj?.SetActive(true);
        }

        if (!afterMap)
        {
            return;
        }

        if (rifleUp)
        {
            AimTargetObj?.SetActive(true);
            ScopeObj?.SetActive(true);
            RifleControlsObj?.SetActive(true);
            ZoomSliderObj?.SetActive(true);
            ZoomOutButtonObj?.SetActive(true);
            if (camera != null && camera.DriverSteer)
            {
                BrakeGoButtonsObj?.SetActive(true);
            }
        }

        if (drivingJeep)
        {
            JeepWalkButtonObj?.SetActive(true);
            JeepZoomButtonsObj?.SetActive(true);
            if (OurMainLoop != null && OurMainLoop.Is4x4Edition)
            {
                SteeringButtonsObj?.SetActive(true);
            }
        }

        if (onBike)
        {
            BikeWalkButtonObj?.SetActive(true);
        }

        if (onHorse)
        {
            HorseWalkButtonObj?.SetActive(true);
        }

        // The boat's walk button only where its own exit test would let the ranger step off.
        if (inBoat && OurMainLoop?.OurRiverBoatMain is { } boat)
        {
            BoatWalkButtonObj?.SetActive(boat.ExitTest());
        }
    }

    private void SetPaused(bool paused)
    {
        if (OurSceneController != null)
        {
            OurSceneController.GamePaused = paused;
        }

        if (OurShooterGameCamera != null)
        {
            OurShooterGameCamera.GamePaused = paused;
        }
    }

    /// <summary>
    /// Shows the icon groups under the same edition conditions as MapUpdatePositions; without a
    /// main loop all four are hidden.
    /// </summary>
    private void ShowEditionSets(MainLoop? main)
    {
        var ostrel = main != null && (main.Ostrel4x4Game || main.OstrelGame || main.KorvathGame);
        var brimlow = main != null && (main.BrimlowGame || main.KorvathGame);
        var dravik = main != null && (main.DravikOstrelGame || main.KorvathGame || main.Dravik2Game);
        var helvane = main != null && main.HelvaneGame;
        OstrelSet.IconsObj?.SetActive(ostrel);
        BrimlowSet.IconsObj?.SetActive(brimlow);
        DravikSet.IconsObj?.SetActive(dravik);
        HelvaneSet.IconsObj?.SetActive(helvane);
    }

    private void SetCanvasCameraSpace(bool onMap)
    {
        CanvasInCameraSpace = onMap;
        if (MapCamera != null)
        {
            MapCamera.Enabled = onMap;
        }

        if (onMap)
        {
            // Fits the viewport at the moment the camera goes on, so its first picture already
            // lies inside the scroll.
            PlaceMapCamera();
        }
    }

    /// <summary>Fits the map camera's viewport to the scroll's window, as the interface is scaled to this window.</summary>
    private void PlaceMapCamera()
    {
        if (MapCamera == null || MapWindow == null)
        {
            return;
        }

        var device = World.Device;
        // At least 1, so a window of size zero, such as a minimised one, cannot lead to a division
        // by zero below.
        var width = Math.Max(1f, device.ScreenWidth);
        var height = Math.Max(1f, device.ScreenHeight);
        // The smaller ratio makes the whole reference area fit. The root then equals the reference
        // along one axis and is at least as large along the other, and the spare room is split
        // evenly by the offsets below. With a reference of, say, 1280 by 720 in a 1600 by 720
        // window, scale is 1, the root is 1600 wide and x moves by 160.
        var scale = Math.Min(width / UiElement.ReferenceWidth, height / UiElement.ReferenceHeight);
        var rootWidth = width / scale;
        var rootHeight = height / scale;
        var (x, y, w, h) = MapWindow.ReferenceRect;
        x += (rootWidth - UiElement.ReferenceWidth) / 2f;
        y += (rootHeight - UiElement.ReferenceHeight) / 2f;
        MapCamera.ViewportX = x / rootWidth;
        MapCamera.ViewportWidth = w / rootWidth;
        MapCamera.ViewportHeight = h / rootHeight;
        // The interface counts y down from the top and the viewport up from the bottom, so the
        // window's lower edge is measured and flipped: y 90 and height 540 in a root 720 high give
        // 1 - 630/720 = 0.125.
        MapCamera.ViewportY = 1f - (y + h) / rootHeight;
    }

    private void HideQuestMarkers()
    {
        // Starts at 1 because quest animal numbers do.
        for (var i = 1; i < MapGCObj.Length; i++)
        {
            MapGCObj[i]?.SetActive(false);
        }
    }

    private void HideVehicleIcons()
    {
        MapGCJeepObj?.SetActive(false);
        MapGCBoatObj?.SetActive(false);
        MapGCAircraftObj?.SetActive(false);
        MapGCBikeObj?.SetActive(false);
        MapGCHorseObj?.SetActive(false);
    }

    private static void ShowVehicleIcon(GameObject? icon, Transform? marker, bool shown, float height)
    {
        if (icon == null)
        {
            return;
        }

        // The position is set even for an icon that stays hidden. Without a marker the icon keeps
        // its old place but still follows the shown flag.
        PlaceIcon(icon.Transform, marker, height);
        icon.SetActive(shown);
    }

    private static void PlaceIcon(Transform? icon, Transform? marker, float height)
    {
        if (icon == null || marker == null)
        {
            return;
        }

        // Takes over x and z and replaces y, so hills and flying animals cannot change which icon
        // lies on top.
        var at = marker.Position;
        icon.Position = new Vector3(at.X, height, at.Z);
    }
}
