/*
 * Follows the playing state of an AudioSource as its object starts, is muted, is disabled and is
 * enabled again, with no sound involved. The first test also checks that the engine's
 * AudioSourceRegistry lists the source only while it is active. The second covers a source without
 * a clip and the end of a one-shot, which is reported from outside through MarkFinished.
 */
using Brightline.Platform.Hosting;
using Brightline.Platform.Resources;
using Brightline.Platform.UI;

namespace Brightline.Platform.Tests.UI;

public class AudioSourceTests
{
    [Fact]
    public void A_source_set_to_play_on_awake_plays_from_its_first_frame_and_stops_when_disabled()
    {
        var host = new HeadlessHost();
        AudioSource source = null!;
        host.LoadScene(new DelegateSceneBuilder("S", (_, _) =>
        {
            source = new GameObject("bgm").AddComponent<AudioSource>();
            source.Clip = new AudioClip("audio/bgm");
            source.Loop = true;
            source.PlayOnAwake = true;
        }));
        Assert.False(source.IsPlaying);
        host.RunFrame();
        Assert.True(source.IsPlaying);
        Assert.Contains(source, AudioSourceRegistry.For(host.Engine).Sources);

        source.Mute = true;
        Assert.True(source.IsPlaying); // muted music still runs on

        source.GameObject.SetActive(false);
        Assert.False(source.IsPlaying);
        Assert.DoesNotContain(source, AudioSourceRegistry.For(host.Engine).Sources);
        source.GameObject.SetActive(true);
        Assert.True(source.IsPlaying);
        // One play came from the first frame and one from reactivation, so PlayOnAwake applies
        // again each time the object is switched on.
        Assert.Equal(2, source.PlayCount);
    }

    [Fact]
    public void A_one_shot_ends_when_the_player_says_so_and_nothing_plays_without_a_clip()
    {
        var host = new HeadlessHost();
        AudioSource source = null!;
        host.LoadScene(new DelegateSceneBuilder("S", (_, _) => source = new GameObject("sfx").AddComponent<AudioSource>()));
        source.Play();
        Assert.False(source.IsPlaying);

        source.Clip = new AudioClip("audio/coin");
        // Volume is clamped on assignment, so 3 reads back as 1.
        source.Volume = 3;
        Assert.Equal(1, source.Volume);
        source.Play();
        source.MarkFinished();
        Assert.False(source.IsPlaying);
    }
}
