/*
 * Music channel states; Stopped is the zero value, so RecordingAudio starts there.
 */
namespace Host;

public enum LoopState { Stopped, Playing, Paused }
