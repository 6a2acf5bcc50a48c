/*
 * Builds in code the two windows RewardPanel and ConsentPanel control. Registering stores a
 * builder under each window's prefab name, and instantiating that name is what yields the window.
 * Each builder makes a layer, adds the controller and its keyboard focus, then fills a plate with
 * texts and buttons. Buttons reach the controller by method name, while focus entries hold the
 * same methods as delegates.
 */
using Host;

/// <summary>The looks of the computer's reward panel and consent form.</summary>
public static class PlatformPrefabs
{
    const float WIDTH = 320, HEIGHT = 170;

    public static void register(PrefabRegistry registry)
    {
        // RewardPanel.open registers before each instantiation, so names already present are
        // skipped.
        if (!registry.Contains(RewardPanel.PREFAB)) registry.Register(RewardPanel.PREFAB, rewardPanel);
        if (!registry.Contains(ConsentPanel.PREFAB)) registry.Register(ConsentPanel.PREFAB, consentForm);
    }

    static GameObject rewardPanel(GameObject parent)
    {
        var obj = SettingsUi.layer("RewardPanel", 50, parent);
        var panel = obj.AddComponent<RewardPanel>();
        // RewardPanel.Update reads this field to ignore keys while another layer is on top.
        var focus = panel.focus = obj.AddComponent<SettingsFocus>();
        var plate = SettingsUi.panel(obj, new Vector2(WIDTH, HEIGHT));
        plate.AddComponent<CanvasScalerLimits>();
        SettingsUi.text(plate, "reward.title", 24, new Vector2(0, HEIGHT / 2 - 26), new Vector2(WIDTH, 30), SettingsUi.gold);
        SettingsUi.imageButton(plate, "Close", "Sprites/Menu/close", new Vector2(WIDTH / 2 - 20, HEIGHT / 2 - 20), new Vector2(24, 24), panel, nameof(RewardPanel.closeButton));
        ScreenUi.image(plate, "Video", "Sprites/Menu/VideoAndBuffs/video", SettingsUi.middle, new Vector2(0, 22), new Vector2(32, 32), Color.white);
        // Starts empty because RewardPanel.show writes the countdown here, from Start and then on
        // each frame of the wait.
        panel.message = ScreenUi.label(plate, "Message", "", 12, SettingsUi.middle, new Vector2(0, -10), new Vector2(WIDTH - 20, 16), Color.white);
        // Kept in a field so that show can hide it until the wait ends.
        panel.claimButton = SettingsUi.button(plate, "reward.claim", new Vector2(0, -40), new Vector2(110, 26), panel, nameof(RewardPanel.claimButtonClick));
        // The entry exists during the countdown too; claimButtonClick itself returns early until
        // the panel is ready.
        focus.add(0, panel.claimButtonClick, null, panel.message);
        SettingsUi.text(plate, "reward.note", 8, new Vector2(0, -HEIGHT / 2 + 16), new Vector2(WIDTH - 24, 12), new Color(1, 1, 1, 0.8f));
        return obj;
    }

    static GameObject consentForm(GameObject parent)
    {
        var obj = SettingsUi.layer("ConsentForm", 60, parent);
        var form = obj.AddComponent<ConsentPanel>();
        var focus = form.focus = obj.AddComponent<SettingsFocus>();
        var plate = SettingsUi.panel(obj, new Vector2(WIDTH, HEIGHT));
        plate.AddComponent<CanvasScalerLimits>();
        SettingsUi.text(plate, "consent.title", 24, new Vector2(0, HEIGHT / 2 - 26), new Vector2(WIDTH, 30), SettingsUi.gold);
        SettingsUi.text(plate, "consent.text", 12, new Vector2(0, 10), new Vector2(WIDTH - 20, 40), Color.white);
        // Centres 140 apart and widths of 110 leave a gap of 30 between the two buttons.
        var accept = SettingsUi.button(plate, "consent.accept", new Vector2(-70, -40), new Vector2(110, 26), form, nameof(ConsentPanel.acceptClick));
        var refuse = SettingsUi.button(plate, "consent.refuse", new Vector2(70, -40), new Vector2(110, 26), form, nameof(ConsentPanel.refuseClick));
        focus.add(0, form.acceptClick, null, accept.GetComponentInChildren<TextLabel>());
        focus.add(0, form.refuseClick, null, refuse.GetComponentInChildren<TextLabel>());
        return obj;
    }
}
