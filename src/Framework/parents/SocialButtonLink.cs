/// <summary>
/// Names the page a SocialButton stands for; a link left unset is 0, hence Facebook.
/// </summary>
public enum SocialButtonLink { Facebook = 0, Website = 1, Instagram = 2 }
