/*
 * Checks an audio backend that runs silently while a device opens in the background, then hands
 * its voices over to that device. OpenDevice blocks on an event, so a test decides when the device
 * becomes ready; SwitchOver sets the event, waits for the opening to end and advances once, since
 * the handover happens in Advance. The recording device then shows which calls it received.
 */
using InkShield.Platform.Audio;
using InkShield.Platform.Core;
using InkShield.Platform.Hosting;

namespace InkShield.Platform.Tests.Audio;

public sealed class SwitchingAudioBackendTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly SwitchingAudioBackend audio = new();
    private readonly ManualResetEventSlim deviceAnswers = new();
    private readonly RecordingDevice device = new();
    private readonly AudioVoice tune;
    private readonly AudioVoice chime;

    public SwitchingAudioBackendTests()
    {
        tune = Voice("Tune", loop: true);
        chime = Voice("Chime", loop: false);
    }

    public void Dispose()
    {
        // The event must be set first: disposing the backend waits for an opening in progress,
        // which would otherwise block forever in OpenDevice. The event itself goes last because
        // the opening may still be waiting on it.
        deviceAnswers.Set();
        audio.Dispose();
        host.Dispose();
        deviceAnswers.Dispose();
    }

    [Fact]
    public void NothingReachesTheDeviceUntilItIsOpenAndAFrameHasPassed()
    {
        audio.Open(OpenDevice);
        audio.Play(tune);
        audio.Advance(0.1f);

        Assert.False(audio.OnDevice);
        Assert.Equal(VoiceState.Playing, audio.StateOf(tune));
        Assert.Equal(0.1f, audio.PositionOf(tune), 3);

        deviceAnswers.Set();
        WaitForOpening();
        // The opening has finished, yet the device stays untouched until the next Advance call
        // makes the switch.
        Assert.False(audio.OnDevice);
        Assert.Empty(device.Calls);

        audio.Advance(0.1f);
        Assert.True(audio.OnDevice);
    }

    [Fact]
    public void ALoopStartedBeforeTheDeviceWasReadyPlaysOnItWithItsSettings()
    {
        tune.Volume = 0.4f;
        tune.Pitch = 1.5f;
        audio.Open(OpenDevice);
        audio.Play(tune);
        audio.Play(chime);
        audio.Advance(0.1f);

        SwitchOver();

        // The one-shot chime, already under way, is dropped rather than heard late.
        Assert.Equal(["play Tune at 0.4 pitch 1.5"], device.Calls);
        Assert.Equal(VoiceState.Playing, audio.StateOf(tune));
        Assert.Equal(VoiceState.Stopped, audio.StateOf(chime));

        // From then on every request is the device's.
        audio.Play(chime);
        Assert.Equal(VoiceState.Playing, device.StateOf(chime));
    }

    [Fact]
    public void PausesCarryOver()
    {
        audio.Open(OpenDevice);
        audio.Play(tune);
        audio.Pause(tune);
        audio.ListenerPaused = true;

        SwitchOver();

        // A paused loop is started on the device and then paused, so that the later Resume finds a
        // voice there to continue.
        Assert.Equal(["play Tune at 1 pitch 1", "pause Tune"], device.Calls);
        Assert.Equal(VoiceState.Paused, audio.StateOf(tune));
        Assert.True(device.ListenerPaused);
        audio.Resume(tune);
        Assert.Equal(VoiceState.Playing, device.StateOf(tune));
    }

    [Fact]
    public void AVoiceStoppedOrGoneBeforeTheSwitchStaysSilent()
    {
        var hum = Voice("Hum", loop: true);
        audio.Open(OpenDevice);
        audio.Play(tune);
        audio.Play(hum);
        // One loop is stopped and the other forgotten, the two ways a voice can drop out before
        // the handover.
        audio.Stop(tune);
        audio.Forget(hum);

        SwitchOver();

        Assert.Empty(device.Calls);
    }

    [Theory]
    [InlineData(false, "No audio device: the game runs silent")]
    [InlineData(true, "The audio device could not be opened (no sound server): the game runs silent")]
    public void ADeviceThatDoesNotOpenLeavesTheGameSilentAndSaysSo(bool throws, string line)
    {
        // The opener either throws or returns null, and both must end in silence with their own
        // message. Advancing twice proves that the message is logged once and that the silent
        // voice still moves, to 0.2 s.
        audio.Open(() => throws ? throw new InvalidOperationException("no sound server") : null);
        audio.Play(tune);
        WaitForOpening();
        audio.Advance(0.1f);
        audio.Advance(0.1f);

        Assert.False(audio.OnDevice);
        Assert.Equal(1, host.Log.Count(line));
        Assert.Equal(VoiceState.Playing, audio.StateOf(tune));
        Assert.Equal(0.2f, audio.PositionOf(tune), 3);
    }

    [Fact]
    public void ClosingWaitsForADeviceStillOpeningAndClosesIt()
    {
        using var closed = new ManualResetEventSlim();
        audio.Open(OpenDevice);
        // Dispose blocks until the opening ends, so it runs on its own thread while the test
        // thread releases the device.
        new Thread(() =>
        {
            audio.Dispose();
            closed.Set();
        }).Start();

        // Still being blocked after 50 ms shows the wait; the 5 s limit below keeps a hang from
        // stalling the test run.
        Assert.False(closed.Wait(50));
        deviceAnswers.Set();
        Assert.True(closed.Wait(TimeSpan.FromSeconds(5)));
        Assert.True(device.Disposed);
    }

    [Fact]
    public void ClosingAfterTheSwitchClosesTheDevice()
    {
        audio.Open(OpenDevice);
        SwitchOver();
        audio.Dispose();

        Assert.True(device.Disposed);
    }

    [Fact]
    public void TheDeviceOpensOnce()
    {
        audio.Open(OpenDevice);

        // The first opening is still blocked here, so the refusal does not depend on a device
        // being ready.
        Assert.Throws<InvalidOperationException>(() => audio.Open(OpenDevice));
    }

    private AudioVoice Voice(string name, bool loop)
    {
        var voice = new SceneObject(name).AddComponent<AudioVoice>();
        voice.Clip = new AudioClip(name, new float[100], 100);
        voice.Loop = loop;
        return voice;
    }

    private RecordingDevice OpenDevice()
    {
        deviceAnswers.Wait();
        return device;
    }

    private void SwitchOver()
    {
        deviceAnswers.Set();
        WaitForOpening();
        // Advancing by zero makes the switch without moving any voice's position.
        audio.Advance(0);
    }

    /// <summary>
    /// Call this only after Open, as Opening is null before it. The wait must not rethrow when the
    /// opener failed, and SuppressThrowing is accepted only on the non-generic Task, hence the
    /// cast.
    /// </summary>
    private void WaitForOpening() => ((Task)audio.Opening!).ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing).GetAwaiter().GetResult();
}
