// Glimmerdale's server module for the game server's JavaScript runtime.
//
// What the game needs of its game server beyond accounts and storage: four procedures ("abtest", "saveMetrics",
// "collectionCount", "removeFromCollection", and "friendsObjects" for the friends' map cards), the application set-up
// record the loading screen checks its version against, and the notice (code 5) to a player's earlier session when
// their social account signs in on another device.
//
// Every procedure answers with the game's reply envelope {"jsonData": the reply record's JSON, "error": ""}. A refusal
// is an envelope too: {"jsonData": {"Code", "Message"}, "error": the reason}, which the game hands to its failure
// listeners. A fault of the server itself (storage down) is thrown, and reaches the game as a failed call.
//
// Plain ES5 in one file, so the runtime loads it as it stands: no modules, no build step.

var SYSTEM_USER_ID = "00000000-0000-0000-0000-000000000000";

var SETUP_COLLECTION = "ApplicationSetup";
var SETUP_KEY = "IOSSettings";
var SETUP_VALUE = { productionVersion: 1.0 };

var SPLIT_COLLECTION = "SplitTest";
var SPLIT_KEY = "group";
var GROUPS = ["A", "B"];

var METRICS_COLLECTION = "Metrics";
var METRICS_STATE_KEY = "state";
var MAX_METRICS_PER_PLAYER = 5000;
var MAX_EVENT_NAME_LENGTH = 128;
var CONDITIONAL_WRITE_TRIES = 5;

var LIST_PAGE = 100;
var MAX_NAME_LENGTH = 128;

var READ_NONE = 0;
var READ_OWNER = 1;
var READ_PUBLIC = 2;
var WRITE_NONE = 0;

var SOCIAL_LOGIN_ELSEWHERE = 5;

// Codes of the refusal record, as the game server numbers its own errors.
var INVALID_ARGUMENT = 3;
var PERMISSION_DENIED = 7;
var UNAUTHENTICATED = 16;

/** A refusal the caller gets in the game's envelope; anything else thrown is a fault of the server. */
function Refusal(code, message) {
  this.code = code;
  this.message = message;
}

function reply(record) {
  return JSON.stringify({ jsonData: JSON.stringify(record), error: "" });
}

function refusalReply(refusal) {
  return JSON.stringify({
    jsonData: JSON.stringify({ Code: refusal.code, Message: refusal.message }),
    error: refusal.message
  });
}

/** The payload as a JSON object; an empty payload counts as {}. */
function readPayload(payload) {
  if (payload === undefined || payload === null || /^\s*$/.test(payload)) {
    return {};
  }
  var body;
  try {
    body = JSON.parse(payload);
  } catch (e) {
    throw new Refusal(INVALID_ARGUMENT, "Payload is not valid JSON.");
  }
  if (body === null || typeof body !== "object" || Object.prototype.toString.call(body) === "[object Array]") {
    throw new Refusal(INVALID_ARGUMENT, "Payload must be a JSON object.");
  }
  return body;
}

function requiredName(body, field) {
  var value = body[field];
  if (typeof value !== "string" || value.length === 0) {
    throw new Refusal(INVALID_ARGUMENT, "Field '" + field + "' is required.");
  }
  if (value.length > MAX_NAME_LENGTH) {
    throw new Refusal(INVALID_ARGUMENT, "Field '" + field + "' must be at most " + MAX_NAME_LENGTH + " characters.");
  }
  return value;
}

function isVersionRefusal(error) {
  var message = error && (error.message || String(error));
  return /version check failed/i.test(message || "");
}

/** Runs a procedure: the caller must be a player, the payload an object, and every refusal an envelope. */
function answer(run, ctx, logger, nk, payload) {
  try {
    if (!ctx || !ctx.userId) {
      throw new Refusal(UNAUTHENTICATED, "A player's session is required.");
    }
    return reply(run(ctx.userId, readPayload(payload), nk, logger));
  } catch (e) {
    if (e instanceof Refusal) {
      return refusalReply(e);
    }
    throw e;
  }
}

// The runtime finds registered functions by their names in the module's global scope: each procedure is one.
function rpcSplitTest(ctx, logger, nk, payload) {
  return answer(splitTest, ctx, logger, nk, payload);
}

function rpcSaveMetrics(ctx, logger, nk, payload) {
  return answer(saveMetrics, ctx, logger, nk, payload);
}

function rpcCollectionCount(ctx, logger, nk, payload) {
  return answer(collectionCount, ctx, logger, nk, payload);
}

function rpcRemoveFromCollection(ctx, logger, nk, payload) {
  return answer(removeFromCollection, ctx, logger, nk, payload);
}

function rpcFriendsObjects(ctx, logger, nk, payload) {
  return answer(friendsObjects, ctx, logger, nk, payload);
}

function readOne(nk, collection, key, userId) {
  var found = nk.storageRead([{ collection: collection, key: key, userId: userId }]);
  return found && found.length > 0 ? found[0] : null;
}

/** "abtest": {} asks for the player's group, drawn once and kept; {"value": "A"|"B"} sets it. The answer is always
 *  {"value": "A"} or {"value": "B"}: any other value reported ("None" among it) asks. */
function splitTest(userId, body, nk) {
  var reported = GROUPS.indexOf(body.value) >= 0 ? body.value : null;
  if (reported !== null) {
    nk.storageWrite([splitWrite(userId, reported)]);
    return { value: reported };
  }
  for (var tries = 0; tries < CONDITIONAL_WRITE_TRIES; tries++) {
    var kept = readOne(nk, SPLIT_COLLECTION, SPLIT_KEY, userId);
    if (kept && GROUPS.indexOf(kept.value.group) >= 0) {
      return { value: kept.value.group };
    }
    var drawn = GROUPS[Math.floor(Math.random() * GROUPS.length)];
    var write = splitWrite(userId, drawn);
    // Two sockets of one player asking at once draw once: the second write finds the first's group.
    write.version = kept ? kept.version : "*";
    try {
      nk.storageWrite([write]);
      return { value: drawn };
    } catch (e) {
      if (!isVersionRefusal(e)) {
        throw e;
      }
    }
  }
  throw new Error("The split-test group could not be kept.");
}

function splitWrite(userId, group) {
  return {
    collection: SPLIT_COLLECTION,
    key: SPLIT_KEY,
    userId: userId,
    value: { group: group },
    permissionRead: READ_OWNER,
    permissionWrite: WRITE_NONE
  };
}

/** "saveMetrics": {eventName, jsonData} keeps one analytics event in the player's "Metrics" collection, where an
 *  operator reads it; the newest events of a player are kept, the oldest overwritten. */
function saveMetrics(userId, body, nk) {
  var eventName = body.eventName;
  if (typeof eventName !== "string" || eventName.length === 0) {
    throw new Refusal(INVALID_ARGUMENT, "Field 'eventName' is required.");
  }
  if (eventName.length > MAX_EVENT_NAME_LENGTH) {
    throw new Refusal(INVALID_ARGUMENT, "Event name must be at most " + MAX_EVENT_NAME_LENGTH + " characters.");
  }
  var data = body.jsonData === undefined || body.jsonData === null ? "" : body.jsonData;
  if (typeof data !== "string") {
    throw new Refusal(INVALID_ARGUMENT, "Field 'jsonData' must be a string.");
  }

  for (var tries = 0; tries < CONDITIONAL_WRITE_TRIES; tries++) {
    var state = readOne(nk, METRICS_COLLECTION, METRICS_STATE_KEY, userId);
    var next = state && typeof state.value.next === "number" ? state.value.next : 0;
    try {
      // The counter and the event land together or not at all; a concurrent event makes this one try again.
      nk.storageWrite([
        metricsWrite(userId, METRICS_STATE_KEY, { next: next + 1 }, state ? state.version : "*"),
        metricsWrite(userId, "event-" + pad(next % MAX_METRICS_PER_PLAYER), {
          seq: next,
          eventName: eventName,
          jsonData: data,
          time: new Date().toISOString()
        })
      ]);
      return { value: true };
    } catch (e) {
      if (!isVersionRefusal(e)) {
        throw e;
      }
    }
  }
  throw new Error("The metric could not be kept.");
}

function metricsWrite(userId, key, value, version) {
  var write = {
    collection: METRICS_COLLECTION,
    key: key,
    userId: userId,
    value: value,
    permissionRead: READ_NONE,
    permissionWrite: WRITE_NONE
  };
  if (version !== undefined) {
    write.version = version;
  }
  return write;
}

function pad(n) {
  var text = String(n);
  while (text.length < 4) {
    text = "0" + text;
  }
  return text;
}

/** "collectionCount": {"value": collection} gives {"value": how many of the caller's own objects it holds}. */
function collectionCount(userId, body, nk) {
  var collection = requiredName(body, "value");
  var count = 0;
  var cursor = "";
  do {
    var page = nk.storageList(userId, collection, LIST_PAGE, cursor);
    var objects = (page && page.objects) || [];
    for (var i = 0; i < objects.length; i++) {
      if (objects[i].userId === userId) {
        count++;
      }
    }
    cursor = (page && page.cursor) || "";
  } while (cursor);
  return { value: count };
}

/** "removeFromCollection": {collection, elementKey} removes one of the caller's own objects; {"value": removed}. An
 *  object its owner may not write stays. */
function removeFromCollection(userId, body, nk) {
  var collection = requiredName(body, "collection");
  var key = requiredName(body, "elementKey");
  var existing = readOne(nk, collection, key, userId);
  if (!existing) {
    return { value: false };
  }
  if (existing.permissionWrite === WRITE_NONE) {
    throw new Refusal(PERMISSION_DENIED, "Storage object may not be removed by its owner.");
  }
  nk.storageDelete([{ collection: collection, key: key, userId: userId, version: existing.version }]);
  return { value: true };
}

/** "friendsObjects": {collection, key} gives {"value": [{"auth_id": social id, "value": object JSON}]}: that object of
 *  each friend the caller's social login brought, only where its owner made it public. */
function friendsObjects(userId, body, nk) {
  var collection = requiredName(body, "collection");
  var key = requiredName(body, "key");
  var friends = [];
  var cursor = "";
  do {
    // State 0: mutual friends, as a social login's import makes them.
    var page = nk.friendsList(userId, LIST_PAGE, 0, cursor);
    var list = (page && page.friends) || [];
    for (var i = 0; i < list.length; i++) {
      var user = list[i].user;
      if (user && user.userId && user.userId !== userId && user.facebookId) {
        friends.push(user);
      }
    }
    cursor = (page && page.cursor) || "";
  } while (cursor);
  if (friends.length === 0) {
    return { value: [] };
  }

  var socialIds = {};
  var ids = [];
  for (var f = 0; f < friends.length; f++) {
    socialIds[friends[f].userId] = friends[f].facebookId;
    ids.push({ collection: collection, key: key, userId: friends[f].userId });
  }
  var found = nk.storageRead(ids) || [];
  var rows = [];
  for (var o = 0; o < found.length; o++) {
    if (found[o].permissionRead === READ_PUBLIC && socialIds[found[o].userId]) {
      rows.push({ auth_id: socialIds[found[o].userId], value: JSON.stringify(found[o].value) });
    }
  }
  rows.sort(function (a, b) {
    return a.auth_id < b.auth_id ? -1 : a.auth_id > b.auth_id ? 1 : 0;
  });
  return { value: rows };
}

/** The user id of a session token: its claims' "uid". Only for a hook whose context names no user. */
function userIdOfToken(nk, token) {
  var parts = typeof token === "string" ? token.split(".") : [];
  if (parts.length !== 3) {
    return "";
  }
  try {
    var claims = JSON.parse(nk.binaryToString(nk.base64UrlDecode(parts[1], false)));
    return typeof claims.uid === "string" ? claims.uid : "";
  } catch (e) {
    return "";
  }
}

/** After a social login of an existing account, its sessions that are connected now (the earlier devices) hear that
 *  the account signed in elsewhere. The notice is not kept: the device that just signed in, whose socket is not yet
 *  open, must never find it in its inbox. */
function afterSocialLogin(ctx, logger, nk, session, request) {
  if (!session || session.created) {
    return;
  }
  var userId = (ctx && ctx.userId) || userIdOfToken(nk, session.token);
  if (!userId) {
    logger.warn("Social login without a user id: no notice sent.");
    return;
  }
  nk.notificationSend(userId, "Signed in on another device", { reason: "social_login_elsewhere" }, SOCIAL_LOGIN_ELSEWHERE, "", false);
}

/** Writes the application set-up record when it is missing; an operator's later change stays. */
function seedSetup(nk, logger) {
  if (readOne(nk, SETUP_COLLECTION, SETUP_KEY, SYSTEM_USER_ID)) {
    return;
  }
  try {
    nk.storageWrite([{
      collection: SETUP_COLLECTION,
      key: SETUP_KEY,
      userId: SYSTEM_USER_ID,
      value: SETUP_VALUE,
      version: "*",
      permissionRead: READ_PUBLIC,
      permissionWrite: WRITE_NONE
    }]);
    logger.info("Application set-up record written.");
  } catch (e) {
    // Another node of the cluster wrote it first.
    if (!isVersionRefusal(e)) {
      throw e;
    }
  }
}

function InitModule(ctx, logger, nk, initializer) {
  seedSetup(nk, logger);
  initializer.registerRpc("abtest", rpcSplitTest);
  initializer.registerRpc("saveMetrics", rpcSaveMetrics);
  initializer.registerRpc("collectionCount", rpcCollectionCount);
  initializer.registerRpc("removeFromCollection", rpcRemoveFromCollection);
  initializer.registerRpc("friendsObjects", rpcFriendsObjects);
  initializer.registerAfterAuthenticateFacebook(afterSocialLogin);
  logger.info("Glimmerdale module loaded.");
}
