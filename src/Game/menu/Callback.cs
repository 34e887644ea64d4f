namespace MailChimp;

/// <summary>The outcome of one post: error false after a subscription, true after it finally failed.</summary>
public delegate void Callback(bool error);
