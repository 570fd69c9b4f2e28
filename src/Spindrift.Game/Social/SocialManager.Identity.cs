using Spindrift.Engine;
using Spindrift.Game.Data.Backend;
using Spindrift.Game.Data.Logins;
using Spindrift.Game.Data.Records;

namespace Spindrift.Game.Social;

// The player's identity: names and ids from the signed-in networks, or a guest name, and the friend code.
public sealed partial class SocialManager
{
    /// <summary>Exclusive upper bound of the number in a guest's name.</summary>
    private const int GuestNumberLimit = 31220983;

    private SocialInfo _building = new();
    private int _outstanding;

    /// <summary>Asks both networks whether the player is signed in, Facebook first.</summary>
    public void CheckSocialConnections(Action<bool, bool> checkCB) =>
        FacebookPlugin.Instance.IsLogged(fbLogged =>
            GooglePlugin.Instance.IsLogged(gpLogged => checkCB(fbLogged, gpLogged))
        );

    /// <summary>
    /// Builds the identity record from the signed-in networks, or a guest name when neither is. A profile query that
    /// fails counts as answered, so the build always ends; the Facebook name wins whatever order the answers came in.
    /// </summary>
    public void GetUserSocialInfo(Action<SocialInfo> socialInfoCB)
    {
        _building = new SocialInfo();
        _outstanding = 0;
        var record = _building;
        CheckSocialConnections(
            (fbLogged, gpLogged) =>
            {
                var facebookName = "";
                if (gpLogged)
                {
                    _outstanding++;
                    GooglePlugin.Instance.GetUserInfo(
                        user =>
                        {
                            record.DisplayName = user.DisplayName;
                            record.GoogleId = user.Id;
                            _outstanding--;
                        },
                        _ => _outstanding--
                    );
                }
                if (fbLogged)
                {
                    _outstanding++;
                    FacebookPlugin.Instance.GetUserInfo(
                        user =>
                        {
                            facebookName = user.DisplayName;
                            record.DisplayName = user.DisplayName;
                            record.FacebookId = user.Id;
                            _outstanding--;
                        },
                        _ => _outstanding--
                    );
                }
                if (!fbLogged && !gpLogged)
                {
                    record.DisplayName = "Guest" + Host.Random.Next(GuestNumberLimit);
                    socialInfoCB(record);
                    return;
                }
                StartRoutine(
                    WhenAnswered(() =>
                    {
                        if (fbLogged && facebookName.Length > 0)
                            record.DisplayName = facebookName;
                        socialInfoCB(record);
                    })
                );
            }
        );
    }

    /// <summary>Builds the identity, completes its friend code and stores it on the backend.</summary>
    public void UpdateSocialInfo(Action? updateCB) =>
        GetUserSocialInfo(record =>
        {
            m_socialInfo = record;
            UserSocial.GetFriendCode(code =>
            {
                record.FriendCode = code ?? "";
                Model.SocialInfo = record;
                UserDB.UpdateSocialInfo(record, updateCB, null);
            });
        });

    /// <summary>The player's identity with a friend code; the callback may run twice when the code comes later.</summary>
    public void GetSocialInfo(Action<SocialInfo> socialInfoCB)
    {
        var model = UserModel.instance;
        if (model?.SocialInfo is { } known && !string.IsNullOrEmpty(known.FriendCode))
        {
            socialInfoCB(known);
            return;
        }
        if (model?.SocialInfo is not null)
        {
            UserSocial.GetFriendCode(code =>
            {
                var record = Model.SocialInfo;
                record.FriendCode = code ?? "";
                UserDB.UpdateSocialInfo(record, null, null);
                m_socialInfo = record;
                socialInfoCB(record);
            });
            return;
        }
        GetUserSocialInfo(record =>
        {
            UserSocial.GetFriendCode(code =>
            {
                record.FriendCode = code ?? "";
                UserDB.UpdateSocialInfo(record, null, null);
                if (UserModel.instance is { } m)
                    m.SocialInfo = record;
                socialInfoCB(record);
            });
            m_socialInfo = record;
            if (UserModel.instance is { } current)
                current.SocialInfo = record;
            socialInfoCB(record);
        });
    }

    private IEnumerable<Wait> WhenAnswered(Action done)
    {
        while (_outstanding > 0)
            yield return Wait.Frame;
        done();
    }
}
