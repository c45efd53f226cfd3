/*
 * Checks that the ad network stays unstarted until the player accepts the policies, and that a
 * later start on the same data folder does not ask again. Two games run one after the other: the
 * first clicks the panel's button and checks what is stored, the second only looks at the outcome.
 */
using Curbside.Engine.Core;
using Curbside.Engine.UI;
using Curbside.Game.Content;
using Curbside.Game.Core;
using Curbside.Game.UI;
using Curbside.Platform.Ads;

namespace Curbside.Game.Tests.Services;

public sealed class ConsentTests
{
    private static void BuildConsentScene(Scene scene)
    {
        var ui = new SceneObject("UiManager", scene: scene).AddComponent<UiManager>();
        ui.ConsentPoliciesPanel = ConsentPanel.Build();
    }

    [Fact]
    public void The_first_start_asks_for_consent_before_adverts_start_and_the_next_start_remembers_it()
    {
        var folder = Path.Combine(Path.GetTempPath(), "curbside-tests", Guid.NewGuid().ToString("N"));
        try
        {
            // The inner using block ends the first game before the second opens the same folder.
            using (var first = new AdsGame(BuildConsentScene, consented: false, dataFolder: folder))
            {
                var panel = first.Runtime.Scenes.Active.FindByName("PoliciesPanel")!;
                Assert.True(panel.ActiveInHierarchy);
                Assert.False(first.Provider.Started);

                var proceed = panel.GetComponentInChildren<UiButton>()!;
                first.Host.Input.Click(proceed.Rect.ScreenBounds.Center);
                first.Host.RunFrames(3);

                Assert.False(panel.ActiveInHierarchy);
                Assert.True(first.Provider.Started);
                Assert.Equal(AdConsentStatus.Accepted, first.MediationSettings.UserConsent);
                Assert.True(PlayerData.IsPolicyPanelShown);
                Assert.Equal(1, first.Runtime.Preferences.GetInt("IsTargetAdAllowed", 0));
            }

            // Here too consented is false, so AdsGame does not mark the panel as shown; a hidden
            // panel and a started network must come from what the first run left behind.
            using var next = new AdsGame(BuildConsentScene, consented: false, dataFolder: folder);
            Assert.False(next.Runtime.Scenes.Active.FindByName("PoliciesPanel")!.ActiveInHierarchy);
            Assert.True(next.Provider.Started);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
