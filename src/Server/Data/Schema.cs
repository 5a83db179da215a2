namespace Glimmerdale.Server.Data;

/// <summary>The tables of the server's file. Created when missing; nothing is ever dropped.</summary>
internal static class Schema
{
    public const string Text = """
        CREATE TABLE IF NOT EXISTS secrets (
            name TEXT PRIMARY KEY,
            value TEXT NOT NULL);
        CREATE TABLE IF NOT EXISTS users (
            id TEXT PRIMARY KEY,
            username TEXT NOT NULL UNIQUE,
            display_name TEXT NOT NULL DEFAULT '',
            facebook_id TEXT UNIQUE,
            create_time INTEGER NOT NULL,
            update_time INTEGER NOT NULL);
        CREATE TABLE IF NOT EXISTS account_details (
            user_id TEXT PRIMARY KEY REFERENCES users(id),
            avatar_url TEXT NOT NULL DEFAULT '',
            lang_tag TEXT NOT NULL DEFAULT '',
            location TEXT NOT NULL DEFAULT '',
            timezone TEXT NOT NULL DEFAULT '');
        CREATE TABLE IF NOT EXISTS revoked_logins (
            login_id TEXT PRIMARY KEY,
            expiry INTEGER NOT NULL);
        CREATE TABLE IF NOT EXISTS devices (
            id TEXT PRIMARY KEY,
            user_id TEXT NOT NULL REFERENCES users(id));
        CREATE TABLE IF NOT EXISTS friends (
            user_id TEXT NOT NULL,
            facebook_id TEXT NOT NULL,
            PRIMARY KEY (user_id, facebook_id));
        CREATE TABLE IF NOT EXISTS storage (
            collection TEXT NOT NULL,
            key TEXT NOT NULL,
            user_id TEXT NOT NULL,
            value TEXT NOT NULL,
            version TEXT NOT NULL,
            permission_read INTEGER NOT NULL,
            permission_write INTEGER NOT NULL,
            create_time INTEGER NOT NULL,
            update_time INTEGER NOT NULL,
            PRIMARY KEY (collection, user_id, key));
        CREATE TABLE IF NOT EXISTS notifications (
            id TEXT PRIMARY KEY,
            user_id TEXT NOT NULL,
            subject TEXT NOT NULL,
            content TEXT NOT NULL,
            code INTEGER NOT NULL,
            sender_id TEXT NOT NULL,
            create_time INTEGER NOT NULL,
            hidden_from_login TEXT NOT NULL DEFAULT '');
        CREATE INDEX IF NOT EXISTS notifications_by_user ON notifications(user_id, create_time, id);
        CREATE TABLE IF NOT EXISTS split_groups (
            user_id TEXT PRIMARY KEY,
            grp TEXT NOT NULL);
        CREATE TABLE IF NOT EXISTS metrics (
            seq INTEGER PRIMARY KEY AUTOINCREMENT,
            user_id TEXT NOT NULL,
            event_name TEXT NOT NULL,
            json_data TEXT NOT NULL,
            create_time INTEGER NOT NULL);
        CREATE INDEX IF NOT EXISTS metrics_by_user ON metrics(user_id, seq);
        CREATE TABLE IF NOT EXISTS studio_profiles (
            uuid TEXT PRIMARY KEY,
            game_id TEXT NOT NULL,
            fb_id TEXT UNIQUE,
            os_id TEXT UNIQUE,
            d2d_id TEXT UNIQUE,
            t_data TEXT NOT NULL DEFAULT '{}');
        CREATE TABLE IF NOT EXISTS studio_data (
            uuid TEXT NOT NULL,
            key TEXT NOT NULL,
            value TEXT NOT NULL,
            PRIMARY KEY (uuid, key));
        CREATE TABLE IF NOT EXISTS studio_claims (
            token TEXT PRIMARY KEY,
            sender_uuid TEXT NOT NULL,
            target_uuid TEXT NOT NULL,
            campaign_id TEXT NOT NULL,
            used INTEGER NOT NULL DEFAULT 0,
            create_time INTEGER NOT NULL);
        """;
}
