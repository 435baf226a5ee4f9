using System.Numerics;
using Engine;
using kolra.meta;
using Engine.UI;
using game.battle.modes.worldboss;
using game.boot;
using game.heroes.guide;
using game.heroes.summon;
using game.liveops.battle_pass;
using game.liveops.mail_news;
using game.liveops.quests;
using game.liveops.rewards.daily;
using game.liveops.rewards.online;
using game.lobby.campaign;
using game.lobby.cheats;
using game.lobby.coins;
using game.lobby.gacha;
using game.lobby.popups;
using game.lobby.settings;
using game.lobby.tooltips;
using game.lobby.view;
using game.social.profile;
using game.shop.offers;
using game.social.ranking;
using kolra;
using kolra.boot.accounts;
using kolra.ui.settings;
using kolra.userdata;

namespace game.lobby.scenes;

/// <summary>
/// The scene the boot leads to: the title over a small board (a road, hero slots on both sides with a few heroes on
/// them, and a mob looking around on the road) under the lobby view, which the scene shows once built, the account
/// experience drawer and the currency gain drawer. Its lobby page holds the player's strip (medal, name, level bar,
/// trophies, VIP badge), the player's profile id (where the coin fly lands), the play buttons (PvP, which Enter and
/// Space press while no popup is open, co-op and the play type), the campaign, ranking and world boss buttons over
/// the Summon button, the version and environment labels, the energy button
/// opening the energy information, the settings button in the top left corner, the Summon button opening the summon
/// screen (its badge shown while scrolls are held or a summon counter is high), the online-reward button on the left
/// (the next online-time gift, its countdown and its glow once ready; a tap opens the day's ladder or claims), the gacha
/// button under it (opening the lucky wheel, or the lucky boxes without a wheel), the
/// beginner-quest panel or, once the beginner quests are done, the main-quest button (<see cref="LobbyQuestButtonsLook"/>) and, with a signed-in cloud account,
/// the account button in the top right corner, which opens the account popup. The hero upgrade guide is tied to the
/// lobby view (<see cref="UpgradeHeroGuideSetup"/>), the win-matches guide to the lobby page's PvP button
/// (<see cref="WinMatchesGuideSetup"/>). The lobby's world boss page and the flash-sale screen stand over it; the
/// scene shows the lobby at the page last asked for.
/// </summary>
public static class MainScene
{
    public const string Name = "Main";
    public const string kSummonTerm = "TXT_SUMMON";

    private static readonly Color s_sky = new(92, 148, 206);
    private static readonly Color s_grass = new(86, 158, 92);
    private static readonly Color s_roadLight = new(214, 188, 136);
    private static readonly Color s_roadDark = new(196, 168, 116);
    private static readonly Color s_plate = new(120, 128, 140);
    private static readonly Color[] s_heroColors = [new(229, 57, 53), new(30, 136, 229), new(253, 216, 53), new(142, 36, 170), new(67, 160, 71)];

    public static void Register() => SceneRegistry.Register(Name, Build);

    /// <summary>Builds the scene into the current world.</summary>
    public static void Build(Scene scene)
    {
        var camera = new SceneObject("Camera") { Tag = Camera.MainTag }.AddComponent<Camera>();
        camera.background = s_sky;
        camera.orthographic = true;
        camera.AddComponent<CameraScaler>();
        camera.Transform.Position = new Vector3(0, 6.5f, 12.5f);
        camera.Transform.LookAt(new Vector3(0, 0.5f, -5));

        // The ground ends under the title, so the sky shows above it.
        Shape("Grass", ShapeKind.Plane, new Vector3(0, -0.01f, 1), new Vector3(80, 1, 38), s_grass);
        BuildRoad();
        BuildSlots();
        BuildMob(new Vector3(0, 0.7f, -11));
        BuildBase(new Vector3(0, 0, 4));

        var titlePosition = new Vector2(Screen.Width / 2f, 100);
        Text("Title shadow", "Hero Defence", titlePosition + new Vector2(4, 5), 100, new Color(20, 40, 80, 110));
        Text("Title", "Hero Defence", titlePosition, 100, Color.White);
        Text("Subtitle", string.Empty, new Vector2(Screen.Width / 2f, 222), 36, new Color(236, 242, 250))
            .SceneObject.AddComponent<LocalizedText>().term = BootScreen.kTaglineTerm;
        UpgradeHeroGuideSetup.AddTo(LobbyViewLook.Build(LobbyNames.kChestShopId, LobbyNames.kDailyShopId, BuildMenu));
        UIUserLevelDrawerLook.Build();
        CurrencyAnimDrawerLook.Build();
        QuestProgressDrawerLook.Build();
        QuestCompleteDrawerLook.Build();
        // Quest progress made where no drawer stood (a match scene, the tutorial match a new player boots into) shows now.
        QuestProgressDrawer.Open();
        UserProfileViewLook.Build();
        new SceneObject("Logout reboot").AddComponent<LogoutReboot>();
        LobbyOfferListener.Build();
        WorldBossPanelLook.Build();
        FlashSaleScreenLook.Build();
        LobbyTooltipRequests.Answer();
        LobbyView.Show(LobbyView.FocusTabName);
    }

    private static void BuildMenu(RectTransform canvas)
    {
        var look = UiLook.Default;
        LobbyProfileLook.Build(canvas);
        var badge = UiFactory.Image(canvas, "Player badge", new Color(20, 30, 60, 190), 24);
        badge.RectTransform.At(new Vector2(0.5f, 0), new Vector2(0, 160), new Vector2(388, 64));
        var playerId = UiFactory.Label(badge, string.Empty, 32, look.Text, name: "Player id");
        var playerIdText = playerId.SceneObject.AddComponent<LocalizedText>();
        playerIdText.SetParameter("id", UserData.ProfileId);
        playerIdText.term = ScriptTerms.TXT_PLAYER_ID;
        playerId.RectTransform.Fill();
        CoinsAnimationLook.Build(badge.RectTransform);
        var pvp = PlayButtonsLook.Build(canvas, look);
        canvas.AddComponent<PlayOnKey>().pvp = pvp;
        WinMatchesGuideSetup.AddTo(canvas.SceneObject, pvp.button!);
        CampaignLobbyButton.Build(canvas, look);
        RankingLobbyButton.Build(canvas, look);
        WorldBossLobbyButton.Build(canvas, look);
        LobbyLabelsLook.Build(canvas, look);
        var settings = UiFactory.Button(canvas, "Settings", "", look.Row, look);
        settings.GetComponent<RectTransform>()!.At(new Vector2(0, 1), new Vector2(20, -20), new Vector2(80, 80));
        SettingsIcon.Draw(settings, 52);
        settings.SceneObject.AddComponent<SettingButton>();
        CheatViewBuilder.BuildOpenButton(canvas, look);
        LobbyPanelsLook.Build(canvas);
        BuildSummonButton(canvas, look);
        DailyGiftButtonLook.Build(canvas, new Vector2(0, 0.5f), new Vector2(20, 152));
        OnlineRewardButtonLook.Build(canvas, new Vector2(0, 0.5f), new Vector2(20, 40));
        GatchaButtonLook.Build(canvas, new Vector2(0, 0.5f), new Vector2(20, -285));
        MailNewsButtonsLook.Build(canvas, look);
        LobbyQuestButtonsLook.Build(canvas, look);
        BattlePassLobbyButton.Build(canvas, new Vector2(1, 0.5f), new Vector2(-16, -100));
        DailyQuestButtonLook.Build(canvas, new Vector2(0, 0.5f), new Vector2(20, -100));
        EarnQuestButtonLook.Build(canvas, new Vector2(0, 1), new Vector2(206, -20));
        if (Authenticate.CurrentUser is not null)
        {
            var account = UiFactory.Button(canvas, "Account", "TXT_ACCOUNT", look.Row, look);
            account.GetComponent<RectTransform>()!.At(new Vector2(1, 1), new Vector2(-20, -28), new Vector2(170, 64));
            account.GetComponentInChildren<TextLabel>()!.Localized("TXT_ACCOUNT");
            account.Clicked += static () =>
            {
                if (Authenticate.CurrentUser is { } user)
                {
                    AccountPopup.Show(user);
                }
            };
        }
    }

    /// <summary>The Summon button with its badge in the bottom right corner.</summary>
    private static void BuildSummonButton(Component canvas, UiLook look)
    {
        var summon = UiFactory.Button(canvas, "Summon", string.Empty, look.Button, look);
        summon.GetComponentInChildren<TextLabel>(includeInactive: true)!.Localized(kSummonTerm);
        summon.GetComponent<RectTransform>()!.At(new Vector2(1, 0), new Vector2(-16, 40), new Vector2(150, 90));
        summon.Clicked += static () => ScrollSummonView.Open();
        var badge = UiFactory.Image(summon, "Badge", new Color(230, 50, 50), 15);
        badge.RectTransform.At(new Vector2(1, 1), new Vector2(8, 8), new Vector2(30, 30));
        badge.raycastTarget = false;
        UiFactory.Label(badge, "!", 22, Color.White).RectTransform.Fill();
        summon.SceneObject.SetActive(false);
        summon.SceneObject.AddComponent<SummonLobbyBtn>().notifyObj = badge.SceneObject;
        summon.SceneObject.SetActive(true);
    }

    private static void BuildRoad()
    {
        for (var i = 0; i < 12; i++)
        {
            var z = 5 - i * 2f;
            Shape("Road", ShapeKind.Plane, new Vector3(0, 0, z), new Vector3(2.4f, 1, 2), i % 2 == 0 ? s_roadLight : s_roadDark);
        }
    }

    private static void BuildSlots()
    {
        var hero = 0;
        for (var row = 0; row < 4; row++)
        {
            foreach (var x in new[] { -2.4f, 2.4f })
            {
                var position = new Vector3(x, 0.1f, -0.4f - row * 2.6f);
                Shape("Slot", ShapeKind.Cylinder, position, new Vector3(1.6f, 0.2f, 1.6f), s_plate);
                if ((row + (x < 0 ? 0 : 1)) % 2 == 0 || row == 0)
                {
                    BuildHero(position + new Vector3(0, 0.65f, 0), s_heroColors[hero++ % s_heroColors.Length]);
                }
            }
        }
    }

    private static void BuildHero(Vector3 position, Color color)
    {
        var body = Shape("Hero", ShapeKind.Cube, position, new Vector3(0.9f, 1.1f, 0.9f), color);
        body.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, 0.5f);
        // Dark edges give the flat-coloured cube its shape.
        var edges = body.SceneObject.AddChild("Edges").AddComponent<ShapeRenderer>();
        edges.size = body.size * 1.01f;
        edges.wireframe = true;
        edges.color = Color.Lerp(color, Color.Black, 0.55f);
    }

    private static void BuildBase(Vector3 position)
    {
        var wall = new Color(121, 85, 72);
        Shape("Base wall", ShapeKind.Cube, position + new Vector3(0, 0.5f, 0), new Vector3(3, 0.9f, 0.7f), wall);
        foreach (var side in new[] { -1.5f, 1.5f })
        {
            Shape("Base tower", ShapeKind.Cylinder, position + new Vector3(side, 0.7f, 0), new Vector3(0.8f, 1.4f, 0.8f), wall);
            Shape("Base roof", ShapeKind.Cone, position + new Vector3(side, 1.8f, 0), new Vector3(1.05f, 0.8f, 1.05f), new Color(198, 40, 40));
        }
    }

    private static void BuildMob(Vector3 position)
    {
        var mob = Shape("Mob", ShapeKind.Sphere, position, new Vector3(1.3f), new Color(126, 87, 194));
        mob.AddComponent<LookAround>();
        foreach (var side in new[] { -0.25f, 0.25f })
        {
            var eye = mob.SceneObject.AddChild("Eye").AddComponent<ShapeRenderer>();
            eye.shape = ShapeKind.Sphere;
            eye.size = new Vector3(0.28f);
            eye.color = Color.White;
            eye.Transform.LocalPosition = new Vector3(side, 0.18f, 0.55f);
        }
    }

    private static ShapeRenderer Shape(string name, ShapeKind kind, Vector3 position, Vector3 size, Color color)
    {
        var shape = new SceneObject(name).AddComponent<ShapeRenderer>();
        shape.shape = kind;
        shape.size = size;
        shape.color = color;
        shape.Transform.Position = position;
        return shape;
    }

    private static ScreenText Text(string name, string text, Vector2 position, float size, Color color)
    {
        var label = new SceneObject(name).AddComponent<ScreenText>();
        label.text = text;
        label.position = position;
        label.fontSize = size;
        label.alignment = TextAlignment.Center;
        label.color = color;
        return label;
    }

    /// <summary>Enter and Space press the PvP button while no popup is open.</summary>
    private sealed class PlayOnKey : Component
    {
        public UIPVPButton? pvp;

        protected override void Update()
        {
            if (UiSystem.Require().Popups.Visible.Count == 0 && (Input.IsKeyPressed(Key.Enter) || Input.IsKeyPressed(Key.Space)))
            {
                pvp?.Play();
            }
        }
    }

    /// <summary>Turns the mob slowly from side to side.</summary>
    private sealed class LookAround : Component
    {
        protected override void Update()
        {
            var angle = MathF.Sin(Time.Now * 0.8f) * 0.9f;
            Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, angle);
        }
    }
}
