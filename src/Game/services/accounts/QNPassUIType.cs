namespace Game.Services.Accounts;

/// <summary>The panels of the account screen.</summary>
public enum QNPassUIType
{
    UserAgreement = 0,
    Login = 1,
    Register = 2,
    FindPassword = 3,
    BindCard = 4,
    About = 5,
}
