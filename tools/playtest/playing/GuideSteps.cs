namespace Dudedu.Playtest;

/// <summary>What a player does who knows nothing of the game, and only copies its hands.</summary>
public static class GuideSteps
{
    /// <summary>The controller of the running tutorial.</summary>
    public static ADudeduTutorialController? Tutorial => Scenes.FindFirst<ADudeduTutorialController>();

    extension(Player player)
    {
        /// <summary>Watches one press of a hand, and gives the screen points where it began and ended.</summary>
        public (Vector2 From, Vector2 To) Watch(AHandController hand, Action? whilePressed = null)
        {
            player.WaitUntil(() => hand.TouchCircleImage.Alpha < 0.1f, 10, "the hand to lift");
            player.WaitUntil(() => hand.TouchCircleImage.Alpha > 0.9f, 10, "the hand to press");
            var from = hand.GetScreenPosition(hand.Transform.Position);
            whilePressed?.Invoke();
            player.WaitUntil(() => hand.TouchCircleImage.Alpha < 0.1f, 10, "the hand to let go");
            return (from, hand.GetScreenPosition(hand.Transform.Position));
        }

        public void Copy((Vector2 From, Vector2 To) gesture)
        {
            player.PressAt(gesture.From);
            player.MoveTo(gesture.To);
            player.Release();
        }

        /// <summary>Lets a moment pass, and taps away whatever celebration is showing.</summary>
        public void TapAwayPopUps()
        {
            player.Wait(0.25);
            if (new[] { "DiscoveryContinue", "CollectLevel", "Claim" }.FirstOrDefault(name => player.CanTap(name)) is { } button)
            {
                player.Tap(button);
            }
            else if (player.TopWindow is null
                && AGame.Service<ISequencer>()?.GetTrackSequence(FeatureUnlockAnim.Track) is not null)
            {
                player.TapAt(new Vector2(8, Screen.Height / 2f));
            }
        }

        /// <summary>Follows the tutorial to its end, or until it enters a step after <paramref name="lastStep"/>.</summary>
        public void FollowTutorial(int lastStep = int.MaxValue, bool takePictures = false)
        {
            var deadline = Time.UnscaledNow + 120;
            while (Tutorial is { CurrentStep: { } step } tutorial && tutorial.CurrentStepIndex <= lastStep)
            {
                Assert.True(Time.UnscaledNow < deadline, $"The tutorial is stuck at: {step}");
                Assert.Null(step.ValidateSpotlightTargets());
                if (!step.ShowBubble || tutorial.IsCurrentStepFinished)
                {
                    player.TapAwayPopUps();
                    continue;
                }

                var gesture = player.Watch(tutorial.HelpHand, () =>
                {
                    Assert.Equal(step.BubbleTerm?.GetTranslation(), player.Read("TutorText"));
                    if (takePictures)
                    {
                        player.ShotInBothLanguages($"{tutorial.TutorialStepList?.AnalyticsID}-{tutorial.CurrentStepIndex:00}");
                    }
                });
                player.Copy(gesture);
                player.Game.Step();
                Assert.True(!tutorial.IsAlive() || tutorial.IsCurrentStepFinished, $"Copying the hand did not finish: {step}");
            }
        }
    }
}
