// A small in-process stand-in of the game server's JavaScript runtime: the calls the module makes, with the rules the
// runtime documents for them (storage permissions and versions, notifications, errors). Anything else the module
// touches on `nk` or the initializer throws, so a call the stand-in doesn't know can't pass unseen.
"use strict";

/**
 * Evaluates the module in a separate script context, lets it register its procedures and login
 * hook, and then plays the server around it. Procedure calls and social logins run the registered
 * functions with a context, a logger and an nk object, whose functions work on the same in-memory
 * maps that the tests read and set up. Those maps outlive a repeated load, which replaces only the
 * module's globals and registrations, so loading twice acts like a server restart. Loading must
 * come before any procedure call.
 */
const crypto = require("node:crypto");
const fs = require("node:fs");
const path = require("node:path");
const vm = require("node:vm");

const SYSTEM_USER_ID = "00000000-0000-0000-0000-000000000000";
/**
 * Resolved from this directory, so the tests run from any working directory.
 */
const MODULE_FILE = path.join(__dirname, "..", "glimmerdale.js");

/** What a failed call looks like to a client: an error code of the socket, and the HTTP status and code. */
class RuntimeError extends Error {
  /**
   * The three numbers are separate scales: an unknown procedure carries 6, 404 and 5, a procedure
   * that throws 7, 500 and 13.
   */
  constructor(socketCode, status, code, message) {
    super(message);
    this.socketCode = socketCode;
    this.status = status;
    this.code = code;
  }
}

/**
 * Wraps an object so that reading a name it lacks throws at once, with the full name in the
 * message, instead of giving undefined. Symbol keys pass, because the language and its tools probe
 * objects with them.
 */
function strict(name, target) {
  return new Proxy(target, {
    get(object, key) {
      if (typeof key === "symbol" || key in object) {
        return object[key];
      }
      throw new Error(`${name}.${String(key)} is not part of the stand-in runtime`);
    },
  });
}

/**
 * Cuts the tie between stored data and what callers hold, so changing a returned object leaves the
 * store as it was. The round trip also rebuilds values made in the module's context as objects of
 * this one; without it the strict deepEqual would fail on their differing prototypes.
 */
function copy(value) {
  return JSON.parse(JSON.stringify(value));
}

/**
 * These tests also hold for values made in the module's script context, where instanceof Object
 * would give false.
 */
function isObject(value) {
  return value !== null && typeof value === "object" && !Array.isArray(value);
}

function requireText(value, what) {
  if (typeof value !== "string" || value.length === 0) {
    throw new Error(`${what} must be a non-empty string`);
  }
}

class Runtime {
  constructor() {
    // Users, friends and inboxes are keyed by user id, objects by objectKey, sockets by their own
    // id and rpcs by lower-case procedure id.
    this.users = new Map();
    this.friends = new Map();
    this.objects = new Map();
    this.sockets = new Map();
    this.inboxes = new Map();
    this.rpcs = new Map();
    this.afterFacebook = null;
    this.logs = [];
    // While this is true, each storage call throws before it reads or changes anything.
    this.storageDown = false;
    // Counts staged writes and serves as their time, so createTime and updateTime give an order
    // and not a date.
    this.clock = 0;
    this.logger = strict("logger", {
      debug: (...args) => this.log("debug", args),
      info: (...args) => this.log("info", args),
      warn: (...args) => this.log("warn", args),
      error: (...args) => this.log("error", args),
    });
    this.nk = this.makeNakama();
  }

  log(level, args) {
    this.logs.push(`${level}: ${args.join(" ")}`);
  }

  /** Loads the module as the runtime does: the file's text in a fresh scope of its own, then its InitModule. */
  load() {
    // Top-level var and function declarations become properties of this scope, which is how
    // InitModule is found below. The module has no require here and gets its own built-ins.
    const scope = vm.createContext({});
    vm.runInContext(fs.readFileSync(MODULE_FILE, "utf8"), scope, { filename: MODULE_FILE });
    if (typeof scope.InitModule !== "function") {
      throw new Error("the module declares no InitModule");
    }
    const named = (fn, what) => {
      // The runtime finds registered functions again by name in the module's global scope.
      if (typeof fn !== "function" || !fn.name || scope[fn.name] !== fn) {
        throw new Error(`${what} must be a function declared in the module's global scope`);
      }
      return fn;
    };
    const initializer = strict("initializer", {
      registerRpc: (id, fn) => {
        requireText(id, "rpc id");
        // Lower-casing here and in call makes ids match whatever their case; registering an id
        // again, as a second load does, replaces the function.
        this.rpcs.set(id.toLowerCase(), named(fn, `rpc "${id}"`));
      },
      registerAfterAuthenticateFacebook: (fn) => {
        this.afterFacebook = named(fn, "the social login hook");
      },
    });
    // The module writes its set-up record during this call, so a load with storageDown set throws.
    scope.InitModule({ env: {}, executionMode: "run_once" }, this.logger, this.nk, initializer);
    return this;
  }

  addUser(facebookId = "") {
    const userId = crypto.randomUUID();
    this.users.set(userId, { userId, username: "u" + userId.slice(0, 8), facebookId });
    this.friends.set(userId, new Set());
    return userId;
  }

  /** A mutual friendship, as a social login's import of friends makes it. */
  befriend(a, b) {
    // Both players must come from addUser, which creates the sets used here.
    this.friends.get(a).add(b);
    this.friends.get(b).add(a);
  }

  /** A social login: the account of that social id, made when missing, then the runtime's after-login hook. */
  authenticateFacebook(facebookId) {
    let user = [...this.users.values()].find((candidate) => candidate.facebookId === facebookId);
    const created = !user;
    if (!user) {
      user = this.users.get(this.addUser(facebookId));
    }
    // userIdOfToken wants three parts split by dots and reads "uid" from the middle one; the
    // module does not look at the outer two.
    const claims = Buffer.from(JSON.stringify({ uid: user.userId, usn: user.username, exp: 9999999999 })).toString("base64url");
    const session = { created, token: `e30.${claims}.c2ln`, refresh_token: "" };
    // The hook finishes before the session is returned, so the device that signs in cannot have
    // its socket open yet.
    if (this.afterFacebook) {
      this.afterFacebook({ userId: user.userId, username: user.username, env: {}, executionMode: "after" }, this.logger, this.nk, session,
        { account: { token: "social-token" }, create: true, sync: true });
    }
    return { userId: user.userId, session };
  }

  /** An open socket of a player: what is pushed to it while it is open lands in its list. */
  connect(userId) {
    const socket = { id: crypto.randomUUID(), userId, notifications: [], open: true };
    this.sockets.set(socket.id, socket);
    return socket;
  }

  disconnect(socket) {
    socket.open = false;
    // Pushes go through the map, so removal is what stops them; the open flag only informs whoever
    // holds the socket.
    this.sockets.delete(socket.id);
  }

  inbox(userId) {
    return this.inboxes.get(userId) || [];
  }

  /** A procedure call by a player (or, with no user id, from another server with the HTTP key). */
  call(id, userId, payload) {
    const fn = this.rpcs.get(String(id).toLowerCase());
    if (!fn) {
      throw new RuntimeError(6, 404, 5, "RPC function not found");
    }
    // Without a user id the context has no userId at all, which the module's answer turns into
    // refusal 16.
    const ctx = userId ? { userId, username: this.users.get(userId)?.username, sessionId: "s-" + userId, env: {}, executionMode: "rpc" } : { env: {}, executionMode: "rpc" };
    let result;
    try {
      result = fn(ctx, this.logger, this.nk, payload);
    } catch (e) {
      // The message is read without an instanceof check, since errors made in the module's context
      // are not instances of this context's Error.
      throw new RuntimeError(7, 500, 13, e && e.message ? e.message : String(e));
    }
    // Catches a procedure that returns its record without turning it into text.
    if (typeof result !== "string") {
      throw new RuntimeError(7, 500, 13, "Runtime function returned invalid data - only allowed one return value of type String/Byte.");
    }
    return result;
  }

  objectKey(collection, key, userId) {
    // The separator keeps the parts apart: without it, collection "a" with owner "bc" would share
    // a key with "ab" and "c".
    return `${collection}\u0000${userId}\u0000${key}`;
  }

  checkStorage() {
    if (this.storageDown) {
      throw new Error("storage unavailable");
    }
  }

  makeNakama() {
    // The functions below are called on the nk object, so their own this would not be the runtime.
    const rt = this;
    // The version depends on the value alone, so storing an equal value again gives the same
    // version.
    const versionOf = (value) => crypto.createHash("md5").update(JSON.stringify(value)).digest("hex");
    const ownerOf = (userId) => (userId === undefined || userId === null || userId === "" ? SYSTEM_USER_ID : userId);

    return strict("nk", {
      storageRead(ids) {
        rt.checkStorage();
        if (!Array.isArray(ids)) {
          throw new Error("expects an array of object ids");
        }
        // Absent objects are left out, so the result can be shorter than the request; callers must
        // match entries by userId or key and not by position.
        const found = [];
        for (const id of ids) {
          requireText(id.collection, "collection");
          requireText(id.key, "key");
          const item = rt.objects.get(rt.objectKey(id.collection, id.key, ownerOf(id.userId)));
          if (item) {
            found.push(copy(item));
          }
        }
        return found;
      },

      // All or none; the server's own writes pass over read and write rights, but not over versions.
      storageWrite(writes) {
        rt.checkStorage();
        if (!Array.isArray(writes)) {
          throw new Error("expects an array of writes");
        }
        // Writes are collected first and stored after the last check, so one failing write leaves
        // the whole batch unstored. saveMetrics relies on this to keep its counter and event in
        // step.
        const staged = [];
        for (const write of writes) {
          requireText(write.collection, "collection");
          requireText(write.key, "key");
          if (!isObject(write.value)) {
            throw new Error("value must be an object");
          }
          const permissionRead = write.permissionRead === undefined ? 1 : write.permissionRead;
          const permissionWrite = write.permissionWrite === undefined ? 1 : write.permissionWrite;
          if (![0, 1, 2].includes(permissionRead)) {
            throw new Error("permissionRead must be 0, 1 or 2");
          }
          if (![0, 1].includes(permissionWrite)) {
            throw new Error("permissionWrite must be 0 or 1");
          }
          const userId = ownerOf(write.userId);
          const key = rt.objectKey(write.collection, write.key, userId);
          const existing = rt.objects.get(key);
          // "*" demands that no object exists, any other non-empty version must equal the stored
          // one, and a write without a version always goes through. The last case lets a metrics
          // event overwrite its old slot.
          if (write.version === "*" ? existing !== undefined : write.version && (!existing || existing.version !== write.version)) {
            // The module recognises a lost race by the words "version check failed". With other
            // wording its retries would become thrown errors.
            throw new Error("Storage write rejected - version check failed.");
          }
          rt.clock++;
          staged.push([key, {
            collection: write.collection,
            key: write.key,
            userId,
            value: copy(write.value),
            version: versionOf(write.value),
            permissionRead,
            permissionWrite,
            createTime: existing ? existing.createTime : rt.clock,
            updateTime: rt.clock,
          }]);
        }
        for (const [key, item] of staged) {
          rt.objects.set(key, item);
        }
        return staged.map(([, item]) => ({ collection: item.collection, key: item.key, userId: item.userId, version: item.version }));
      },

      storageDelete(ids) {
        rt.checkStorage();
        // Every id is checked before anything is deleted. An absent object is an error only when a
        // version was given.
        const keys = ids.map((id) => {
          requireText(id.collection, "collection");
          requireText(id.key, "key");
          const key = rt.objectKey(id.collection, id.key, ownerOf(id.userId));
          const existing = rt.objects.get(key);
          // Refuses the delete if the object changed or vanished after the caller read its
          // version.
          if (id.version && (!existing || existing.version !== id.version)) {
            throw new Error("Storage delete rejected - version check failed.");
          }
          return key;
        });
        for (const key of keys) {
          rt.objects.delete(key);
        }
      },

      storageList(userId, collection, limit, cursor) {
        rt.checkStorage();
        requireText(collection, "collection");
        if (!Number.isInteger(limit) || limit < 1 || limit > 100) {
          throw new Error("limit must be 1-100");
        }
        // Without a user id the list holds public objects of all owners. The sort gives a fixed
        // order, which the offset in the cursor depends on.
        const all = [...rt.objects.values()]
          .filter((item) => item.collection === collection && (userId ? item.userId === userId : item.permissionRead === 2))
          .sort((a, b) => (a.userId + a.key < b.userId + b.key ? -1 : 1));
        const start = cursor ? Number(Buffer.from(cursor, "base64url").toString()) : 0;
        const page = all.slice(start, start + limit);
        // The cursor is the next offset as text. With 131 objects and a limit of 100 the first
        // page points to 100; on the second, 200 is past the end, so the cursor is empty and the
        // caller's loop stops.
        const next = start + limit < all.length ? Buffer.from(String(start + limit)).toString("base64url") : "";
        return { objects: copy(page), cursor: next };
      },

      notificationSend(userId, subject, content, code, senderId, persistent) {
        requireText(userId, "userId");
        requireText(subject, "subject");
        if (!isObject(content)) {
          throw new Error("content must be an object");
        }
        if (!Number.isInteger(code) || code <= 0) {
          throw new Error("code must be a positive whole number; 0 and below are the server's own");
        }
        // The content travels as JSON text, so receivers parse it themselves.
        const notice = { id: crypto.randomUUID(), subject, content: JSON.stringify(content), code, senderId: senderId || "", persistent: !!persistent };
        // Only sockets open at this moment hear the notice; for a later one it would have to be
        // persistent and read from the inbox.
        for (const socket of rt.sockets.values()) {
          if (socket.userId === userId) {
            socket.notifications.push(notice);
          }
        }
        if (persistent) {
          rt.inboxes.set(userId, [...rt.inbox(userId), notice]);
        }
      },

      friendsList(userId, limit, state, cursor) {
        if (!Number.isInteger(limit) || limit < 1 || limit > 1000) {
          throw new Error("limit must be 1-1000");
        }
        const all = [...(rt.friends.get(userId) || [])].sort()
          .map((id) => ({ user: copy(rt.users.get(id)), state: 0 }))
          .filter((friend) => state === undefined || state === null || friend.state === state);
        // Here the cursor is the plain decimal offset. It is never "0", because the limit is at
        // least 1.
        const start = cursor ? Number(cursor) : 0;
        const next = start + limit < all.length ? String(start + limit) : "";
        return { friends: all.slice(start, start + limit), cursor: next };
      },

      base64UrlDecode(text, padding) {
        const bytes = Buffer.from(text, "base64url");
        // A small Buffer can be a view into a larger shared block, so only its own range is copied
        // out; the bare buffer could carry unrelated bytes into the JSON text.
        return bytes.buffer.slice(bytes.byteOffset, bytes.byteOffset + bytes.length);
      },

      binaryToString(data) {
        return Buffer.from(data).toString("utf8");
      },
    });
  }
}

module.exports = { Runtime, RuntimeError, SYSTEM_USER_ID };
