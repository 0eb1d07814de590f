namespace Cloudpeak.Game.Shell;

/// <summary>A parameterless action: timers, advert rewards, alert follow-ups.</summary>
public delegate void Callback();

/// <summary>An action with one number, such as a battle result (1 win, 0 loss).</summary>
public delegate void Callback_Int(int value);
